using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Info;

/// <summary>
/// The help and keys page F1 opens on every screen: the game in brief, the mouse and the keys. It is
/// always closed as it was opened: by its Close button, by Escape or by F1 again. (The longer how-to-play
/// pages stay behind their own button.)
/// </summary>
public static class HelpAndKeys
{
    public const string Title = "Help and keys";

    /// <summary>Everything the user's keys can do, kept short enough to read at a glance.</summary>
    public const string Text =
        "Nine cards each; you and Top play against Right and Left. Each seat bids once, 5 to 9 tricks, or passes; " +
        "if three pass, the dealer must bid 5 (M). The highest bidder names trumps and leads. Follow suit when you can. " +
        "The red joker beats everything, the ace of trumps beats the black joker, which beats every other card.\n\n" +
        "Mouse: click a bright card to play it (or drag it, as chosen in Settings). Dimmed cards cannot be played now; trying one says why.\n\n" +
        "Keys:  Left / Right  choose a card    1 - 9  that card    Enter or Space  play it    H  hint\n" +
        "Bidding:  5 - 9  choose a bid    P  pass    Enter  confirm    H  hint\n" +
        "Trumps:  H  C  D  S  choose a suit    Enter  confirm    Shift+H  hint\n" +
        "L  last trick    C  claim the rest, when offered    any key or click  collect a finished trick at once\n" +
        "Buttons:  Tab or the arrows  move the ring    Enter or Space  press    F11  full screen\n" +
        "Ctrl+N  new match    Escape  back / leave    F1  this page\n" +
        "Spoken (Speak the game):  R  your hand    T  the trick    G  the score    B  the bids";

    public static readonly Vector2 PanelSize = new(1500, 880);

    /// <summary>
    /// The page in the shell's style (the lobby's, and the help over every screen), inactive, with its Close
    /// button; it stands as far above the middle as the lobby's settings, clear of a banner along the bottom.
    /// </summary>
    public static (PanelNode Panel, ButtonNode Close) Build(Node parent, string name)
    {
        var panel = ShellUi.Dialog(parent, name, PanelSize, Title);
        panel.AnchoredPosition = new Vector2(0, Lobby.LobbyScene.SettingsLift);
        ShellUi.Text(panel, name + ".text", Text, 32, ShellUi.Cream, new Vector2(0, 0), new Vector2(PanelSize.X - 120, 600), TextAlign.Left, wrap: true);
        var close = ShellUi.Button(panel, name + ".close", "Close", new Vector2(0, -PanelSize.Y / 2 + 72), new Vector2(260, 86), ShellUi.Primary, 36);
        close.IsDefaultFocus = true;
        close.IsCancel = true;
        return (panel, close);
    }
}
