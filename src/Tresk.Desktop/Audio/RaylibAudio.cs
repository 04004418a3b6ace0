using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tresk.Engine.Audio;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Audio;

/// <summary>
/// The audio device and the game's clips. One-shots are Raylib sounds with a few aliases each, so
/// a clip played again before it ends overlaps instead of restarting. Looping clips stream from a
/// callback on the audio thread, which keeps the music seamless even while the window sleeps
/// between frames. Without a device every call is a no-op.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioPlayer, IDisposable
{
    private const int VoicesPerClip = 4;

    /// <summary>Said, log or no log, when the machine has no sound device.</summary>
    public const string NoDevice = "No audio device could be opened; the game runs without sound";

    // The audio thread reads these; only one looping stream exists per process.
    private static short[] _loopSamples = [];
    private static int _loopPosition;
    private static long _loopFramesFed;

    private readonly Dictionary<string, Sound[]> _oneShots = new();
    private readonly Dictionary<string, int> _nextVoice = new();
    private readonly Dictionary<string, short[]> _loops = new();
    private readonly HashSet<string> _reportedMissing = new();
    private AudioStream _stream;
    private string? _playingLoop;
    private float _masterVolume = 1f;

    private RaylibAudio(bool ready) => IsReady = ready;

    /// <summary>False when no audio device could be opened: the game then runs silent.</summary>
    public bool IsReady { get; }

    public bool HasDevice => IsReady;

    /// <summary>Opens the audio device and loads the clips <paramref name="render"/> makes, which it asks for only once a device is open: with none they would only be garbage.</summary>
    public static RaylibAudio Open(Func<IReadOnlyList<SynthClip>> render)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warn(NoDevice);
            return new RaylibAudio(false);
        }

        var audio = new RaylibAudio(true);
        foreach (var clip in render()) audio.Add(clip);
        return audio;
    }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (IsReady) Raylib.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Plays a clip once; overlapping calls use the clip's next voice. A looping clip is started as a loop.</summary>
    public void PlayOneShot(string name, float volume = 1f, float pitch = 1f)
    {
        if (!IsReady) return;
        if (_loops.ContainsKey(name)) { PlayLoop(name, volume, pitch); return; }
        if (!_oneShots.TryGetValue(name, out var voices)) { ReportMissing(name); return; }
        var i = _nextVoice[name];
        _nextVoice[name] = (i + 1) % voices.Length;
        Log.Write($"Audio: play {name}");
        Raylib.SetSoundVolume(voices[i], volume);
        Raylib.SetSoundPitch(voices[i], SafePitch(pitch));
        Raylib.PlaySound(voices[i]);
    }

    /// <summary>Starts a looping clip from its beginning; if it is already looping only its volume changes. A one-shot name plays once.</summary>
    public void PlayLoop(string name, float volume = 1f, float pitch = 1f)
    {
        if (!IsReady) return;
        if (!_loops.TryGetValue(name, out var samples)) { PlayOneShot(name, volume, pitch); return; }
        if (_playingLoop == name && Raylib.IsAudioStreamPlaying(_stream))
        {
            Raylib.SetAudioStreamVolume(_stream, volume);
            Raylib.SetAudioStreamPitch(_stream, SafePitch(pitch));
            return;
        }

        Log.Write($"Audio: loop {name}");
        Raylib.StopAudioStream(_stream);
        Volatile.Write(ref _loopSamples, samples);
        Volatile.Write(ref _loopPosition, 0);
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.SetAudioStreamPitch(_stream, SafePitch(pitch));
        Raylib.PlayAudioStream(_stream);
        _playingLoop = name;
    }

    /// <summary>A pitch the device can play: a settings value of 0, below or not a number would silence or break the clip.</summary>
    internal static float SafePitch(float pitch) => float.IsFinite(pitch) && pitch > 0 ? Math.Clamp(pitch, MinPitch, MaxPitch) : 1f;

    internal const float MinPitch = 0.25f;
    internal const float MaxPitch = 4f;

    public void Stop(string name)
    {
        if (!IsReady) return;
        if (_playingLoop == name)
        {
            Raylib.StopAudioStream(_stream);
            _playingLoop = null;
            return;
        }

        if (_oneShots.TryGetValue(name, out var voices))
            foreach (var v in voices) Raylib.StopSound(v);
    }

    public void StopAll()
    {
        if (!IsReady) return;
        if (_playingLoop is not null) Stop(_playingLoop);
        foreach (var name in _oneShots.Keys) Stop(name);
    }

    public bool IsPlaying(string name)
    {
        if (!IsReady) return false;
        if (_playingLoop == name) return Raylib.IsAudioStreamPlaying(_stream);
        return _oneShots.TryGetValue(name, out var voices) && voices.Any(v => Raylib.IsSoundPlaying(v));
    }

    private void ReportMissing(string name)
    {
        if (_reportedMissing.Add(name)) Log.Write($"Audio: no clip named '{name}'");
    }

    private void Add(SynthClip clip)
    {
        var pcm = ToPcm16(clip.Samples);
        if (clip.Loop)
        {
            if (_stream.Buffer == IntPtr.Zero)
            {
                _stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 16, 1);
                Raylib.SetAudioStreamCallback(_stream, &FillLoop);
            }

            _loops[clip.Name] = pcm;
            return;
        }

        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // LoadSoundFromWave copies the samples into the device's format, so the pinned array may go.
            var sound = Raylib.LoadSoundFromWave(wave);
            var voices = new Sound[VoicesPerClip];
            voices[0] = sound;
            for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
            _oneShots[clip.Name] = voices;
            _nextVoice[clip.Name] = 0;
        }
    }

    internal static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>Fills <paramref name="output"/> from the loop starting at <paramref name="position"/>, wrapping round; returns where the next fill starts. An empty loop gives silence.</summary>
    internal static int FillFromLoop(Span<short> output, short[] samples, int position)
    {
        if (samples.Length == 0) { output.Clear(); return 0; }
        var pos = ((position % samples.Length) + samples.Length) % samples.Length;
        var written = 0;
        while (written < output.Length)
        {
            var n = Math.Min(output.Length - written, samples.Length - pos);
            samples.AsSpan(pos, n).CopyTo(output[written..]);
            written += n;
            pos = (pos + n) % samples.Length;
        }

        return pos;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillLoop(void* buffer, uint frames)
    {
        var output = new Span<short>(buffer, (int)frames);
        var samples = Volatile.Read(ref _loopSamples);
        var pos = FillFromLoop(output, samples, Volatile.Read(ref _loopPosition));
        Volatile.Write(ref _loopPosition, pos);
        Interlocked.Add(ref _loopFramesFed, frames);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Log.Write($"Audio: {Interlocked.Read(ref _loopFramesFed)} frames of looping music streamed");
        foreach (var voices in _oneShots.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }

        _oneShots.Clear();
        if (_stream.Buffer != IntPtr.Zero) Raylib.UnloadAudioStream(_stream);
        _stream = default;
        Raylib.CloseAudioDevice();
    }
}
