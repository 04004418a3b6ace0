/*
 * Counts a turn down and dims the user's seat with a shade that clears as time runs out. Build
 * creates the nodes hidden; callers set the limit and remaining time, then call StartTimer, which
 * shows them and lets OnUpdate run. This class and the inner TimerView are each given the same
 * times and start and stop calls.
 */
using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// The user's turn timer: a <see cref="TimerView"/> with a shade that fades out over the second half
/// of the time (alpha = maxAlpha × (1 − t), t running 0..1 over maxTime / 2) and is clear at the end.
/// </summary>
public sealed class UserTimer : Component
{
    public TimerView? timer;
    public PanelNode? shade;
    public float maxTime = 10f;
    public float minTime;
    public float currentTime = 1f;
    public float maxAlpha = 0.6f;
    public float minAlpha;

    private bool _running;
    private float _shadeClock;

    public bool IsRunning => _running;

    public static UserTimer Build(Node parent, string name, Vector2 position, Vector2 size)
    {
        var root = parent.AddChild(new Node(name) { Size = size, AnchoredPosition = position });
        var shade = root.AddChild(new PanelNode(name + ".shade") { Size = size, Color = new Rgba(0, 0, 0, 0.6f), CornerRadius = 10 });
        var bar = TimerView.Build(root, name + ".timer", new Vector2(0, -size.Y / 2 - 14), new Vector2(size.X, 12), new Rgba(0.95f, 0.8f, 0.2f));
        root.SetActive(false);
        return root.AddComponent(new UserTimer { timer = bar, shade = shade });
    }

    /// <summary>
    /// Leaves currentTime as it stands, so set the remaining time with SetCurrentTime for each new
    /// turn.
    /// </summary>
    public void StartTimer()
    {
        Node.SetActive(true);
        SetShadeAlpha(maxAlpha);
        _shadeClock = 0;
        _running = true;
        timer?.StartTimer();
    }

    public void StopTimer()
    {
        _running = false;
        timer?.StopTimer();
        Node.SetActive(false);
    }

    public void SetTime(float time)
    {
        maxTime = time;
        timer?.SetTime(time);
    }

    public void SetCurrentTime(float time)
    {
        currentTime = time;
        timer?.SetCurrentTime(time);
    }

    /// <summary>
    /// Asks for a wake-up at once while running; infinity means the idle timer requests none.
    /// </summary>
    public override double NextWakeTime(double now) => _running ? now : double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (!_running) return;
        var dt = (float)deltaSeconds;
        currentTime -= dt;
        // The maxTime check also avoids dividing by zero. With maxTime 10 the fade begins once
        // currentTime drops below 5; 2.5 seconds later t is 0.5 and alpha 0.3.
        if (maxTime > 0 && currentTime / maxTime < 0.5f)
        {
            _shadeClock += dt;
            var t = Math.Clamp(_shadeClock / (maxTime * 0.5f), 0f, 1f);
            SetShadeAlpha(maxAlpha * (1 - t));
        }
        // Running out only ends the countdown and clears the shade; the node stays active until
        // StopTimer.
        if (currentTime < minTime)
        {
            _running = false;
            SetShadeAlpha(0);
        }
    }

    public float ShadeAlpha => shade?.Color.A ?? 0;

    private void SetShadeAlpha(float alpha)
    {
        if (shade is not null) shade.Color = shade.Color.WithAlpha(alpha);
    }
}
