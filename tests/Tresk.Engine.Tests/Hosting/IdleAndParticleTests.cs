/*
 * Checks on a headless host when the loop may sleep and when it must draw, along with particle
 * counts, the audio recorder and the refit after a resize. The idle tests share a pattern:
 * `MarkDrawn` clears the pending redraw, then `NextWakeTime` tells when the host next has work.
 * Infinity means there is nothing to wake for, and a time equal to `Now` means the next frame is
 * due at once.
 */
using System.Numerics;
using Tresk.Engine.Audio;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Tests.Hosting;

public sealed class IdleAndParticleTests
{
    [Fact]
    public void StillScene_NeedsNoRedraw_AndWakesOnlyForTheNextStepOrTween()
    {
        var host = new HeadlessHost();
        Node box = null!;
        host.Load(new Scene("still", s => box = s.Root.AddChild(new PanelNode("box") { Size = new Vector2(50, 50) })));
        // Loading asks for a redraw itself; it is cleared so that a later request can come only
        // from the steps.
        host.Context.Redraw.MarkDrawn();
        host.Step(3);
        Assert.False(host.NeedsRedraw);
        Assert.Equal(double.PositiveInfinity, host.NextWakeTime());

        host.Scenes.Active!.Scheduler.After(2, () => box.Alpha = 0.5f);
        Assert.Equal(host.Now + 2, host.NextWakeTime(), 6);
        host.Advance(2);
        Assert.True(host.NeedsRedraw);
        host.Context.Redraw.MarkDrawn();

        // During the delay nothing changes on screen, so the host may sleep until the fade starts,
        // 3 s from now.
        box.FadeTo(0, 1).SetDelay(3);
        Assert.Equal(host.Now + 3, host.NextWakeTime(), 6);
        // This lands half a second into the one-second fade, when each frame changes the picture
        // and the wake time is therefore now.
        host.Advance(3.5);
        Assert.Equal(host.Now, host.NextWakeTime());
    }

    [Fact]
    public void InputKeepsTheLoopAwake_WhileThePointerIsHeld()
    {
        var host = new HeadlessHost();
        host.Load(new Scene("empty"));
        host.Context.Redraw.MarkDrawn();
        host.Input.PointerDown(new Vector2(5, 5));
        Assert.Equal(host.Now, host.NextWakeTime());
        // Handles the press without moving time; the pointer is still held afterwards, so the loop
        // must stay awake.
        host.Frame(0);
        host.Context.Redraw.MarkDrawn();
        Assert.Equal(host.Now, host.NextWakeTime());
        host.Release();
        host.Context.Redraw.MarkDrawn();
        Assert.Equal(double.PositiveInfinity, host.NextWakeTime());
    }

    [Fact]
    public void Emitter_SpawnsAtItsRate_ParticlesDie_AndStopCanClear()
    {
        var host = new HeadlessHost();
        ParticleEmitterNode emitter = null!;
        host.Load(new Scene("fx", s => emitter = s.Root.AddChild(new ParticleEmitterNode("win", maxParticles: 64, random: new SeededRandomSource(3))
        {
            Rate = 30,
            Lifetime = 1,
        })));
        emitter.Play();
        host.Advance(0.5);
        // 30 per second for half a second makes 15, and 14 allows for a spawn that falls just past
        // the last step.
        Assert.InRange(emitter.ParticleCount, 14, 15);
        host.Advance(2);
        // Particles live 1 s, so the count levels off near 30 instead of reaching the 75 spawned
        // in 2.5 s.
        Assert.InRange(emitter.ParticleCount, 20, 31);
        emitter.Stop();
        // A plain `Stop` lets living particles finish, and 1.1 s outlasts their lifetime of 1 s.
        host.Advance(1.1);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);

        emitter.Burst(100);
        // The burst is cut to the emitter's maximum of 64.
        Assert.Equal(64, emitter.ParticleCount);
        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
        host.Context.Redraw.MarkDrawn();
        Assert.Equal(double.PositiveInfinity, host.NextWakeTime());
    }

    [Fact]
    public void RecordingAudio_RemembersCallsAndRunningLoops()
    {
        var audio = new RecordingAudioPlayer();
        audio.PlayOneShot("dealCard");
        audio.PlayOneShot("dealCard", 0.5f);
        audio.PlayLoop("theme");
        Assert.True(audio.IsPlaying("theme"));
        audio.Stop("theme");
        Assert.False(audio.IsPlaying("theme"));
        Assert.Equal(2, audio.CountOf("dealCard"));
        Assert.Equal(["oneshot", "oneshot", "loop", "stop"], audio.Calls.Select(c => c.Kind));
        Assert.Equal(0.5f, audio.Calls[1].Volume);
    }

    [Fact]
    public void Resize_RefitsTheSceneRoot_SoAnchoredNodesFollowTheEdges()
    {
        var host = new HeadlessHost();
        Node corner = null!;
        host.Load(new Scene("ui", s => corner = s.Root.AddChild(new Node("banner") { Anchor = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 40) })));
        // The anchor is the bottom edge: with a root 1080 high that is -540, plus the offset of
        // 40.
        Assert.Equal(-500f, corner.Position.Y);
        host.Viewport.Resize(1440, 1080);
        // The width stays 1920 and the height follows the window's shape: 1920 * 1080 / 1440 =
        // 1440. The bottom edge moves to -720, which puts the banner at -680.
        Assert.Equal(new Vector2(1920, 1440), host.Scenes.Active!.Root.Size);
        Assert.Equal(-680f, corner.Position.Y);
        Assert.Equal(new Vector2(720, 540), host.Viewport.WorldToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(0, 0), host.Viewport.ScreenToWorld(new Vector2(720, 540)));
    }
}
