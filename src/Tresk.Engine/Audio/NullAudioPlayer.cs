namespace Tresk.Engine.Audio;

/// <summary>Plays nothing: for machines without an audio device and for tests that do not listen.</summary>
public sealed class NullAudioPlayer : IAudioPlayer
{
    public static readonly NullAudioPlayer Instance = new();

    public float MasterVolume { get; set; } = 1f;

    public bool HasDevice => false;

    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f) { }

    public void PlayLoop(string clip, float volume = 1f, float pitch = 1f) { }

    public void Stop(string clip) { }

    public void StopAll() { }

    public bool IsPlaying(string clip) => false;
}
