/*
 * Follows LateAudio through the time when its real player is still being opened. The test holds
 * that opening back with a task it completes by hand, makes calls before and after, and reads from
 * a recording device what got through and in which order.
 */
using Tresk.Desktop.Audio;
using Tresk.Engine.Audio;

namespace Tresk.Desktop.Tests.Audio;

public sealed class LateAudioTests
{
    /// <summary>
    /// Forwards each call to a recorder and notes its own disposal, so the test can see both what
    /// was played and whether the device was closed.
    /// </summary>
    private sealed class Device : IAudioPlayer, IDisposable
    {
        public readonly RecordingAudioPlayer Played = new();
        public bool Closed;

        public float MasterVolume { get => Played.MasterVolume; set => Played.MasterVolume = value; }
        public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f) => Played.PlayOneShot(clip, volume, pitch);
        public void PlayLoop(string clip, float volume = 1f, float pitch = 1f) => Played.PlayLoop(clip, volume, pitch);
        public void Stop(string clip) => Played.Stop(clip);
        public void StopAll() => Played.StopAll();
        public bool IsPlaying(string clip) => Played.IsPlaying(clip);
        public void Dispose() => Closed = true;
    }

    [Fact]
    public void BeforeTheClipsAreReady_LoopsAndVolumeWait_OneShotsAreDropped_ThenEverythingGoesThrough()
    {
        var opening = new TaskCompletionSource<Device>();
        var audio = new LateAudio<Device>(opening.Task);
        audio.PlayOneShot("dealCard");
        audio.PlayLoop("theme", 0.5f);
        audio.PlayLoop("rain");
        // Stopping a loop that is still waiting takes it off the list, so "rain" must never reach
        // the device.
        audio.Stop("rain");
        audio.MasterVolume = 0.25f;
        Assert.True(audio.IsPlaying("theme"));
        Assert.False(audio.IsPlaying("rain"));

        var device = new Device();
        opening.SetResult(device);
        audio.PlayOneShot("click");

        Assert.Equal(["loop theme", "oneshot click"], device.Played.Calls.Select(c => $"{c.Kind} {c.Clip}"));
        Assert.Equal(0.5f, device.Played.Calls[0].Volume);
        Assert.Equal(0.25f, device.MasterVolume);
        // The wrapper owns the device it was handed and closes it with itself.
        audio.Dispose();
        Assert.True(device.Closed);
    }
}
