namespace Tresk.Engine.Audio;

/// <summary>
/// Plays named clips ("dealCard", "theme", ...). Unknown names are ignored (the player may log them).
/// Volumes run 0..1. A clip started with <see cref="PlayLoop"/> repeats until stopped; starting a
/// looping clip that is already looping only changes its volume.
/// </summary>
public interface IAudioPlayer
{
    void PlayOneShot(string clip, float volume = 1f);

    void PlayLoop(string clip, float volume = 1f);

    /// <summary>Stops every playing instance of the clip (looping or not).</summary>
    void Stop(string clip);

    void StopAll();

    bool IsPlaying(string clip);

    /// <summary>Multiplies every clip's volume, 0..1.</summary>
    float MasterVolume { get; set; }
}
