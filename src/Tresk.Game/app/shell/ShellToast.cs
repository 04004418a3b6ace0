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

    /// <summary>The widest strip, for a long message (a path, a reason): two lines of smaller type.</summary>
    public static readonly Vector2 WideStripSize = new(1560, 72);

    // A message longer than this many characters does not fit the strip's one line of 32-unit type.
    private const int OneLineCharacters = 46;

    private readonly Toast _toast;
    private readonly PanelNode _strip;
    private readonly TextNode _text;

    private ShellToast(Toast toast, PanelNode strip, TextNode text)
    {
        _toast = toast;
        _strip = strip;
        _text = text;
    }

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
        return new ShellToast(toast, strip, text);
    }

    public Toast Toast => _toast;

    public bool IsVisible => _toast.IsVisible;

    public string Message => _toast.message?.Text ?? "";

    public void ShowToast(string message)
    {
        // Short confirmations keep the compact strip; a longer message gets the wide one, wrapped to two lines.
        var wide = message.Length > OneLineCharacters;
        var size = wide ? WideStripSize : StripSize;
        _strip.Size = size;
        _text.Size = size - new Vector2(40, 8);
        _text.FontSize = wide ? 26 : 32;
        _text.Wrap = wide;
        _toast.Show(message, Toast.BOTTOM, VisibleMilliseconds);
    }
}
