using System.Numerics;
using Tresk.Engine.Audio;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;

namespace Tresk.Engine.Hosting;

/// <summary>
/// The engine without a window, for tests and tools: the same scenes, tweens and input on a manual
/// clock. Its helpers read as steps — <c>host.Load("kit").Press(button).Release().Advance(0.06)</c>.
/// Pointer helpers take world points (or a node, meaning its centre) and run a zero-length frame so
/// the event is seen at once without moving the clock; <see cref="Advance"/> moves time in frames of
/// <see cref="FrameTime"/>.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public HeadlessHost(Viewport? viewport = null, IAudioPlayer? audio = null, MainThreadQueue? mainThread = null,
        ISettingsStore? settings = null, double frameTime = 1.0 / 60)
        : base(viewport, audio, mainThread, settings)
    {
        FrameTime = frameTime;
    }

    /// <summary>Length of the frames <see cref="Advance"/> runs, seconds.</summary>
    public double FrameTime { get; set; }

    public double Now => Clock.Now;

    /// <summary>Loads a registered scene now and runs one zero-length frame so its components start.</summary>
    public HeadlessHost Load(string name)
    {
        Scenes.Load(name);
        Frame(0);
        return this;
    }

    /// <summary>Shows <paramref name="scene"/> now and runs one zero-length frame so its components start.</summary>
    public HeadlessHost Load(Scene scene)
    {
        Scenes.Load(scene);
        Frame(0);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/>.</summary>
    public HeadlessHost Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(FrameTime);
        return this;
    }

    /// <summary>Moves time forward by exactly <paramref name="seconds"/>, in frames of at most <see cref="FrameTime"/>.</summary>
    public HeadlessHost Advance(double seconds)
    {
        var target = Clock.Now + seconds;
        while (target - Clock.Now > 1e-12)
        {
            var dt = Math.Min(FrameTime, target - Clock.Now);
            Frame(dt);
        }
        return this;
    }

    /// <summary>
    /// Jumps from one wake-up to the next (one frame each) until nothing is left to do or
    /// <paramref name="maxSeconds"/> have passed; returns the host. Endless animations stop it at the limit.
    /// </summary>
    public HeadlessHost RunUntilIdle(double maxSeconds = 60)
    {
        var limit = Clock.Now + maxSeconds;
        for (var guard = 0; guard < 1_000_000; guard++)
        {
            var wake = NextWakeTime();
            Context.Redraw.MarkDrawn();
            if (double.IsPositiveInfinity(wake) || wake > limit) break;
            var dt = wake <= Clock.Now ? FrameTime : wake - Clock.Now;
            if (Clock.Now + dt > limit) dt = limit - Clock.Now;
            if (dt <= 0) break;
            Frame(dt);
        }
        return this;
    }

    public Vector2 ToScreen(Vector2 world) => Viewport.WorldToScreen(world);

    /// <summary>Centre of the node's box in world units.</summary>
    public static Vector2 CenterOf(Node node) => node.LocalToWorld(node.LocalBounds.Center);

    public HeadlessHost Press(Vector2 world)
    {
        Input.PointerMove(ToScreen(world));
        Input.PointerDown(ToScreen(world));
        Frame(0);
        return this;
    }

    public HeadlessHost Press(Node node) => Press(CenterOf(node));

    /// <summary>Moves the pointer (pressed or not) and runs a zero-length frame.</summary>
    public HeadlessHost MoveTo(Vector2 world)
    {
        Input.PointerMove(ToScreen(world));
        Frame(0);
        return this;
    }

    public HeadlessHost MoveTo(Node node) => MoveTo(CenterOf(node));

    /// <summary>Releases where the pointer is.</summary>
    public HeadlessHost Release()
    {
        Input.PointerUp(Input.PointerPosition);
        Frame(0);
        return this;
    }

    public HeadlessHost Release(Vector2 world)
    {
        Input.PointerMove(ToScreen(world));
        Frame(0);
        Input.PointerUp(ToScreen(world));
        Frame(0);
        return this;
    }

    public HeadlessHost CancelPointer()
    {
        Input.PointerCancel();
        Frame(0);
        return this;
    }

    /// <summary>Press and release on the node's centre.</summary>
    public HeadlessHost Click(Node node) => Press(node).Release();

    /// <summary>Key down and up, in one frame each.</summary>
    public HeadlessHost Tap(Key key)
    {
        Input.KeyDown(key);
        Frame(0);
        Input.KeyUp(key);
        Frame(0);
        return this;
    }

    public HeadlessHost Back() => Tap(Key.Escape);

    public HeadlessHost Type(string text)
    {
        Input.TypeText(text);
        Frame(0);
        return this;
    }
}
