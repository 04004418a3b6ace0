using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// A countdown shown as a fill: each frame while running and <see cref="currentTime"/> ≥
/// <see cref="minTime"/>, the frame time is taken off and the fill set to currentTime / maxTime.
/// The countdown ends silently once it falls below <see cref="minTime"/>.
/// </summary>
public sealed class TimerView : Component
{
    public SpriteNode? fill;
    public float maxTime = 10f;
    public float minTime;
    public float currentTime = 1f;

    private bool _running;

    // A countdown exists from its start until it is stopped or runs out; a pause keeps it.
    private bool _hasCountdown;

    public bool IsRunning => _running;

    public static TimerView Build(Node parent, string name, Vector2 position, Vector2 size, Rgba color)
    {
        var root = parent.AddChild(new PanelNode(name) { Size = size, AnchoredPosition = position, Color = new Rgba(0, 0, 0, 0.4f), CornerRadius = 6 });
        var bar = root.AddChild(new SpriteNode(name + ".fill", Tresk.Engine.Assets.TextureIds.White) { Size = size, Tint = color });
        return root.AddComponent(new TimerView { fill = bar });
    }

    public void StartTimer() => _running = _hasCountdown = true;

    /// <summary>Stops and forgets the countdown: a later <see cref="ResumeTimer"/> has nothing to carry on.</summary>
    public void StopTimer() => _running = _hasCountdown = false;

    public void PauseTimer() => _running = false;

    /// <summary>Carries on the same countdown from where it was paused; after a stop, or once it ran out, does nothing.</summary>
    public void ResumeTimer() => _running = _hasCountdown;

    public void SetTime(float time) => maxTime = time;

    public void SetCurrentTime(float time) => currentTime = time;

    public void ResetCurrentTime() => currentTime = maxTime;

    public bool IsActive() => Node.ActiveSelf;

    public void SetActive(bool flag) => Node.SetActive(flag);

    public override double NextWakeTime(double now) => _running ? now : double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (!_running) return;
        if (currentTime < minTime) { _running = _hasCountdown = false; return; }
        currentTime -= (float)deltaSeconds;
        if (fill is not null) fill.FillAmount = maxTime > 0 ? currentTime / maxTime : 0;
        if (currentTime < minTime) _running = _hasCountdown = false;
    }
}
