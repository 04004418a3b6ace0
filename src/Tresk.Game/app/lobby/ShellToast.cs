/*
 * Shows one message at a time on a single strip, built hidden when the component is attached and
 * reused by each call. ShowToast restarts the slide and the hide timer, so a new message replaces
 * the one on screen instead of queueing.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Tweens;
using Tresk.Game.App.Share;

namespace Tresk.Game.App.Lobby;

/// <summary>A short message that slides up from the bottom edge above every scene and leaves again after a moment.</summary>
public sealed class ShellToast : Component, IToastMessages
{
    public const double SlideSeconds = 0.25;
    public const double VisibleSeconds = 2.0;
    private const float Lift = 150;

    private PanelNode? _strip;
    private TextNode? _text;
    private ScheduledStep? _hide;

    public bool IsVisible => _strip?.ActiveSelf == true;

    public string Message => _text?.Text ?? "";

    protected override void OnAttached()
    {
        _strip = Node.AddChild(new PanelNode("toast") { Color = ShellUi.Ink.WithAlpha(0.94f), Size = new Vector2(900, 90), CornerRadius = 45, BorderColor = ShellUi.Gold.WithAlpha(0.7f), BorderWidth = 3, SortingOrder = 80 });
        _text = ShellUi.Text(_strip, "toast.text", "", 36, ShellUi.Cream, Vector2.Zero, new Vector2(860, 80));
        _strip.SetActive(false);
    }

    public void ShowToast(string message)
    {
        if (_strip is null || _text is null || Scene is null) return;
        // Without this, the earlier message's timer would hide the new one early: a toast shown 1
        // s after another would last 1.25 s, not 2.25 s.
        _hide?.Cancel();
        _strip.KillTweens();
        _text.Text = message;
        // With the fallback height of 1080, bottom is -540, so the strip starts at -600 and rests
        // at -390.
        var bottom = -(Context?.Viewport.VisibleWorldSize.Y ?? 1080) / 2;
        _strip.AnchoredPosition = new Vector2(0, bottom - 60);
        _strip.SetActive(true);
        _strip.AnchoredMoveTo(new Vector2(0, bottom + Lift), SlideSeconds, Ease.OutBack);
        _hide = Scene.Scheduler.After(SlideSeconds + VisibleSeconds, () => _strip.SetActive(false));
    }
}
