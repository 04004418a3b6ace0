namespace Tresk.Engine.Audio;

/// <summary>Remembers every call and which loops are running, so tests can check what would have sounded.</summary>
public sealed class RecordingAudioPlayer : IAudioPlayer
{
    private readonly List<AudioCall> _calls = new();
    private readonly HashSet<string> _looping = new(StringComparer.Ordinal);

    public IReadOnlyList<AudioCall> Calls => _calls;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>How many times <paramref name="clip"/> was started (one-shot or loop).</summary>
    public int CountOf(string clip) => _calls.Count(c => c.Clip == clip && c.Kind is "oneshot" or "loop");

    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f) => _calls.Add(new AudioCall("oneshot", clip, volume, pitch));

    public void PlayLoop(string clip, float volume = 1f, float pitch = 1f)
    {
        _calls.Add(new AudioCall("loop", clip, volume, pitch));
        _looping.Add(clip);
    }

    public void Stop(string clip)
    {
        _calls.Add(new AudioCall("stop", clip, 0));
        _looping.Remove(clip);
    }

    public void StopAll()
    {
        _calls.Add(new AudioCall("stopall", "", 0));
        _looping.Clear();
    }

    public bool IsPlaying(string clip) => _looping.Contains(clip);

    public void Clear() => _calls.Clear();
}
