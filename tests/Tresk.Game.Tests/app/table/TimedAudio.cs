/*
 * Takes the place of the audio player in table tests: it plays nothing and logs each one-shot clip
 * with the clock's time, in playing order, for TimesOf to filter by name.
 */
using Tresk.Engine.Audio;
using Tresk.Engine.Time;

namespace Tresk.Game.Tests.App.Table;

/// <summary>Records every one-shot clip with the clock time it was played at.</summary>
internal sealed class TimedAudio : IAudioPlayer
{
    public IClock? Clock { get; set; }

    public List<(string Clip, double At)> Played { get; } = new();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>
    /// Without a clock the time is NaN, which equals no expected time.
    /// </summary>
    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f) => Played.Add((clip, Clock?.Now ?? double.NaN));

    public void PlayLoop(string clip, float volume = 1f, float pitch = 1f) { }

    public void Stop(string clip) { }

    public void StopAll() { }

    public bool IsPlaying(string clip) => false;

    public double[] TimesOf(string clip) => Played.Where(p => p.Clip == clip).Select(p => p.At).ToArray();
}
