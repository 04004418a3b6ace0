using Tresk.Engine.Audio;

namespace Tresk.Desktop.Audio;

/// <summary>
/// The sound player while the clips are still being made in the background, so the window need not
/// wait for them: once they are ready every call goes straight through; before that one-shots are
/// dropped (their moment has passed by the time they could play) and loops are remembered and
/// started on arrival.
/// </summary>
/// <typeparam name="TPlayer">The real player (the Raylib device in the game).</typeparam>
internal sealed class LateAudio<TPlayer>(Task<TPlayer> opening) : IAudioPlayer, IDisposable
    where TPlayer : class, IAudioPlayer, IDisposable
{
    private readonly Dictionary<string, (float Volume, float Pitch)> _loops = new();
    private float _masterVolume = 1f;
    private TPlayer? _ready;

    private TPlayer? Ready
    {
        get
        {
            if (_ready is not null || !opening.IsCompletedSuccessfully) return _ready;
            _ready = opening.Result;
            _ready.MasterVolume = _masterVolume;
            foreach (var (clip, (volume, pitch)) in _loops) _ready.PlayLoop(clip, volume, pitch);
            _loops.Clear();
            return _ready;
        }
    }

    public float MasterVolume
    {
        get => Ready?.MasterVolume ?? _masterVolume;
        set
        {
            _masterVolume = value;
            if (Ready is { } audio) audio.MasterVolume = value;
        }
    }

    /// <summary>Until the device has been tried there may be one, so nothing says otherwise.</summary>
    public bool HasDevice => Ready is not { } audio || audio.HasDevice;

    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f) => Ready?.PlayOneShot(clip, volume, pitch);

    public void PlayLoop(string clip, float volume = 1f, float pitch = 1f)
    {
        if (Ready is { } audio) audio.PlayLoop(clip, volume, pitch);
        else _loops[clip] = (volume, pitch);
    }

    public void Stop(string clip)
    {
        if (Ready is { } audio) audio.Stop(clip);
        else _loops.Remove(clip);
    }

    public void StopAll()
    {
        if (Ready is { } audio) audio.StopAll();
        else _loops.Clear();
    }

    public bool IsPlaying(string clip) => Ready?.IsPlaying(clip) ?? _loops.ContainsKey(clip);

    /// <summary>Waits for the clips (an open device must be closed) and closes the device.</summary>
    public void Dispose() => opening.GetAwaiter().GetResult().Dispose();
}
