using Tresk.Engine.Audio;

namespace Tresk.Game.App.Sound;

/// <summary>The player of one sound entry: its clip, volume, pitch and loop flag on the audio device.</summary>
public sealed class SoundSource
{
    private readonly IAudioPlayer _audio;

    public SoundSource(IAudioPlayer audio, string clip, float volume, float pitch, bool loop)
    {
        _audio = audio;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
    }

    public string Clip { get; }

    public float Volume { get; }

    public float Pitch { get; }

    public bool Loop { get; }

    public bool IsPlaying => _audio.IsPlaying(Clip);

    /// <summary>Plays the clip once; calls in quick succession overlap.</summary>
    public void PlayOneShot() => _audio.PlayOneShot(Clip, Volume, Pitch);

    /// <summary>Starts the clip, repeating when <see cref="Loop"/> is set.</summary>
    public void Play()
    {
        if (Loop) _audio.PlayLoop(Clip, Volume, Pitch);
        else _audio.PlayOneShot(Clip, Volume, Pitch);
    }

    public void Stop() => _audio.Stop(Clip);
}
