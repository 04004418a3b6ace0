namespace Tresk.Engine.Audio;

/// <summary>
/// Plays named clips ("dealCard", "theme", ...). Unknown names are ignored (the player may log them).
/// Volumes run 0..1. A clip started with <see cref="PlayLoop"/> repeats until stopped; starting a
/// looping clip that is already looping only changes its volume. A pitch of 1 plays the clip as made;
/// 2 plays it an octave higher (and twice as fast), 0.5 an octave lower.
/// </summary>
public interface IAudioPlayer
{
    void PlayOneShot(string clip, float volume = 1f, float pitch = 1f);

    void PlayLoop(string clip, float volume = 1f, float pitch = 1f);

    /// <summary>Stops every playing instance of the clip (looping or not).</summary>
    void Stop(string clip);

    void StopAll();

    bool IsPlaying(string clip);

    /// <summary>Multiplies every clip's volume, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>False when there is nothing to play through (no audio device could be opened): every clip is silent.</summary>
    bool HasDevice => true;
}
