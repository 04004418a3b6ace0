using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Tweens;

namespace common.ui;

/// <summary>
/// A message strip that slides in from an edge, stays a while and disappears. Positions are
/// anchored positions of the toast's node.
/// </summary>
public class Toast : Component
{
    public const int BOTTOM_TO_CENTER = 1;
    public const int TOP_TO_CENTER = 2;
    public const int TOP = 3;
    public const int BOTTOM = 4;

    public const int SHORT = -1;
    public const int MEDIUM = -2;
    public const int LONG = -3;

    public Vector2 from = new(0, -640);
    public Vector2 to = new(0, -420);
    public float showTime = 0.3f;
    public float visibleTime = 2f;
    public bool isAutoHide = true;
    public TextNode? message;
    public float shortTime = 1f;
    public float mediumTime = 3f;
    public float longTime = 5f;
    public Vector2 centerPosition = Vector2.Zero;
    public Vector2 topPosition = new(0, 420);
    public Vector2 bottomPosition = new(0, -420);
    public Vector2 fromTop = new(0, 640);
    public Vector2 fromBottom = new(0, -640);
    public Vector2 lastFrom;
    public Ease ease = Ease.OutQuad;

    private ScheduledStep? _hideTimer;

    /// <summary>Showing (between a show and the hide).</summary>
    public bool IsVisible { get; private set; }

    protected override void OnAttached()
    {
        Node.Name = "toast";
        Node.AnchoredPosition = from;
        lastFrom = from;
    }

    public void Show(string text) => Show(text, visibleTime, from, to);

    public void Show(string text, float time) => Show(text, time, from, to);

    /// <summary>Slides in by position code (any unknown code as <see cref="BOTTOM_TO_CENTER"/>) and stays for a duration code or for <paramref name="time"/> milliseconds.</summary>
    public void Show(string text, int position, int time)
    {
        var visible = time switch
        {
            SHORT => shortTime,
            MEDIUM => mediumTime,
            LONG => longTime,
            _ => time / 1000f,
        };
        var (start, end) = position switch
        {
            TOP_TO_CENTER => (fromTop, centerPosition),
            TOP => (fromTop, topPosition),
            BOTTOM => (fromBottom, bottomPosition),
            _ => (fromBottom, centerPosition),
        };
        from = start;
        Show(text, visible, start, end);
    }

    /// <summary>With <see cref="isAutoHide"/>, (re)starts the hide timer: after <paramref name="time"/> seconds the toast goes back to where it came from and hides.</summary>
    public void AutoHide(float time)
    {
        if (!isAutoHide) return;
        CancelHide();
        _hideTimer = Scene?.Scheduler.After(time, Hide);
    }

    public void Hide()
    {
        CancelHide();
        Node.KillTweens();
        Node.AnchoredPosition = lastFrom;
        Node.SetActive(false);
        IsVisible = false;
    }

    protected override void OnDestroy() => CancelHide();

    private void Show(string text, float visible, Vector2 start, Vector2 end)
    {
        CancelHide();
        Node.SetActive(true);
        IsVisible = true;
        if (message is not null) message.Text = text;
        lastFrom = start;
        Node.AnchoredPosition = start;
        NodeTweens.RunnerOf(Node).AnchoredMove(Node, end, showTime).SetEase(ease).SetExclusive()
            .OnComplete(() => AutoHide(visible));
    }

    private void CancelHide()
    {
        _hideTimer?.Cancel();
        _hideTimer = null;
    }
}
