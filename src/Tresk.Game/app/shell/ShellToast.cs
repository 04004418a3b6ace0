using System.Numerics;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Splash;
using common.ui;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Share;

namespace Tresk.Game.App.Shell;

/// <summary>The app's short confirmations: a toast strip that rises from the bottom edge above every scene.</summary>
public sealed class ShellToast : IToastMessages
{
    /// <summary>Milliseconds a message stays in place.</summary>
    public const int VisibleMilliseconds = 2000;

    /// <summary>Above everything a scene draws (the table's popups reach about 4200): a message is read over the cards.</summary>
    public const int DrawOrder = 10_000;

    private readonly Toast _toast;

    private ShellToast(Toast toast) => _toast = toast;

    /// <summary>
    /// Where the strip rests: in the gap between the lobby's button row (its lower edge at -362) and
    /// a bottom banner (its upper edge no higher than -460), touching neither.
    /// </summary>
    public static readonly Vector2 RestingPosition = new(0, -411);

    public static readonly Vector2 StripSize = new(900, 72);

    /// <summary>Builds the strip (hidden) under <paramref name="parent"/>, which should span the screen.</summary>
    public static ShellToast Build(Node parent)
    {
        var strip = parent.AddChild(new PanelNode("toastStrip")
        {
            Color = ShellUi.Ink.WithAlpha(0.94f),
            Size = StripSize,
            CornerRadius = StripSize.Y / 2,
            BorderColor = ShellUi.Gold.WithAlpha(0.7f),
            BorderWidth = 3,
            SortingOrder = DrawOrder,
        });
        var text = ShellUi.Text(strip, "toast.text", "", 32, ShellUi.Cream, Vector2.Zero, StripSize - new Vector2(40, 8));
        var toast = strip.AddComponent(new Toast
        {
            message = text,
            fromBottom = new Vector2(0, -620),
            bottomPosition = RestingPosition,
            ease = Tresk.Engine.Tweens.Ease.OutBack,
        });
        strip.SetActive(false);
        return new ShellToast(toast);
    }

    public Toast Toast => _toast;

    public bool IsVisible => _toast.IsVisible;

    public string Message => _toast.message?.Text ?? "";

    public void ShowToast(string message) => _toast.Show(message, Toast.BOTTOM, VisibleMilliseconds);
}
