/*
 * Builds the panels that open over the table and connects their buttons. Build makes the nodes and
 * hands the exit and new-match dialogs, the menu and the settings to the view controller, which
 * shows and hides them; the help panel is shown and hidden here instead. WireMatch comes after
 * Build and adds the listeners that need the finished table. The panels share the view's top
 * glass, the dimmed layer behind them, so whatever opens or closes a panel here must also raise or
 * lower the glass.
 */
using com.kelm.cardgames.quill.views;
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.views;
using common.ui;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;

namespace Tresk.Game.App.Table;

/// <summary>The table's dialogs and panels: leaving, a new game, the menu, settings and the help page.</summary>
public sealed class TableDialogs
{
    private static readonly Rgba PanelColor = new(0.06f, 0.09f, 0.08f);
    private static readonly Rgba Gold = new(1f, 0.86f, 0.45f);
    private static readonly Rgba Ink = new(0.96f, 0.96f, 0.92f);

    /// <summary>
    /// Only Build can make an instance, since the properties below are null until it has filled
    /// them.
    /// </summary>
    private TableDialogs() { }

    public ConfirmDialog Exit { get; private set; } = null!;

    public ConfirmDialog NewGame { get; private set; } = null!;

    /// <summary>Says that something went wrong during the match; its one button leads back to the lobby.</summary>
    public ConfirmDialog Fault { get; private set; } = null!;

    public ScaleAnimator Menu { get; private set; } = null!;

    public ScaleAnimator Settings { get; private set; } = null!;

    /// <summary>
    /// Not handed to the view controller, unlike the menu and settings: ShowHelpPanel and
    /// HideHelpPanel are its way in and out.
    /// </summary>
    public ScaleAnimator Help { get; private set; } = null!;

    /// <summary>
    /// The menu's buttons are made in Build but do nothing until WireMatch gives them their
    /// listeners.
    /// </summary>
    public ButtonNode MenuNewGame { get; private set; } = null!;

    public ButtonNode MenuSettings { get; private set; } = null!;

    public ButtonNode MenuHelp { get; private set; } = null!;

    public ButtonNode MenuLeave { get; private set; } = null!;

    /// <summary>
    /// Stays true while the panel is closing, because the node is switched off only when the
    /// reverse animation ends.
    /// </summary>
    public bool IsHelpShowing => Help.Node.ActiveSelf;

    /// <summary>The table's settings view: the same rows as the lobby's.</summary>
    public Node SettingsView { get; private set; } = null!;

    public static TableDialogs Build(Node root, GameViewController view, IReadOnlyList<SettingsRow> settingsRows)
    {
        var d = new TableDialogs();
        // Leaving keeps the match, so Enter may confirm it; a new match gives the running one up, so Enter cancels.
        d.Exit = Dialog(root, "exitDialog", "Leave the table?", "Your match is kept; it goes on where you left it next time.", "Leave", "Stay", yesIsDefault: true);
        d.NewGame = Dialog(root, "newGameDialog", "Start a new match?", "The match being played counts as lost.", "New match", "Cancel", yesIsDefault: false);
        d.Fault = Dialog(root, "faultDialog", "Something went wrong", "", "Back to the lobby", "", yesIsDefault: true);
        // The shared dialog layout makes two buttons; this one needs a single way out, so the
        // empty one is hidden and the other moves from x -170 to the middle.
        d.Fault.btnNegetive?.SetActive(false);
        if (d.Fault.btnPositive is { } back) back.AnchoredPosition = new Vector2(0, -110);
        // From here on the view controller opens and closes these through its own fields; the
        // fault dialog is not among them.
        view.exitDialog = d.Exit;
        view.newGameDilog = d.NewGame;

        d.Menu = Panel(root, "menuPanel", new Vector2(520, 560), "Menu");
        // The four buttons stand 100 apart and are 78 high, which leaves gaps of 22; another one
        // needs a taller panel or closer steps.
        d.MenuNewGame = PanelButton(d.Menu.Node, "menu.new", "New match  (Ctrl+N)", new Vector2(0, 140));
        d.MenuSettings = PanelButton(d.Menu.Node, "menu.settings", "Settings", new Vector2(0, 40));
        d.MenuHelp = PanelButton(d.Menu.Node, "menu.help", "Help and keys  (F1)", new Vector2(0, -60));
        d.MenuLeave = PanelButton(d.Menu.Node, "menu.leave", "Leave the table", new Vector2(0, -160));
        d.MenuNewGame.IsDefaultFocus = true;
        view.animNavigationView = d.Menu;

        // Shown smaller than its own units, as in the lobby, and above the other popups.
        var frame = root.AddChild(new Node("settingsFrame")
        {
            LocalScale = new System.Numerics.Vector3(Tresk.Game.App.Settings.SettingsView.Scale, Tresk.Game.App.Settings.SettingsView.Scale, 1),
            SortingOrder = TableScene.PopupOrder + 100,
        });
        d.SettingsView = Tresk.Game.App.Settings.SettingsView.Build(frame, settingsRows, view.HideSettingsView);
        frame.AddComponent(new Tresk.Game.App.Settings.LegibleScale(d.SettingsView));
        // The animator works on the view inside the frame, so the frame's own scale is kept apart
        // from the opening animation.
        d.Settings = d.SettingsView.AddComponent(new ScaleAnimator { group = d.SettingsView });
        view.animSettingsView = d.Settings;

        d.Help = Panel(root, "helpPanel", new Vector2(1500, 940), "How to play");
        var help = Label(d.Help.Node, "help.text", HelpText, new Vector2(0, 10), 32, Ink);
        // Label gives one line's height, 51.2 at this font size, so the page gets its own box and
        // wraps within it.
        help.Size = new Vector2(1380, 700);
        help.Wrap = true;
        help.Alignment = TextAlign.Left;
        var helpClose = PanelButton(d.Help.Node, "help.close", "Close", new Vector2(0, -400));
        helpClose.IsDefaultFocus = true;
        // HideHelp is called here only to make the listener; nothing is hidden until the button is
        // clicked.
        helpClose.OnClick.AddListener(d.HideHelp(view));
        return d;
    }

    /// <summary>Everything the table needs to say to the user's keys, kept short enough to read at a glance.</summary>
    public const string HelpText =
        "Nine cards each; you and Top play against Right and Left. Each seat bids once, 5 to 9 tricks, or passes; " +
        "if three pass, the dealer must bid 5 (M). The highest bidder names trumps and leads. Follow suit when you can. " +
        "The red joker beats everything, the ace of trumps beats the black joker, which beats every other card.\n\n" +
        "Mouse: click a bright card to play it (or drag it, as chosen in Settings). Dimmed cards cannot be played now; trying one says why.\n\n" +
        "Keys:  Left / Right  choose a card    1 - 9  that card    Enter or Space  play it    H  hint\n" +
        "Bidding:  5 - 9  choose a bid    P  pass    Enter  confirm    H  hint\n" +
        "Trumps:  H  C  D  S  choose a suit    Enter  confirm    Shift+H  hint\n" +
        "L  last trick    C  claim the rest, when offered    any key or click  collect a finished trick at once\n" +
        "Ctrl+N  new match    Escape  back / leave    F1  this page";

    private Action HideHelp(GameViewController view) => () => HideHelpPanel(view);

    public void ShowHelpPanel(GameViewController view)
    {
        // The node is switched on before its animation starts, and the glass is given half the
        // panel's opening time.
        Help.Node.SetActive(true);
        Help.Animate();
        view.ShowTopGlassPanel(Help.GetAnimDuration() / 2);
    }

    public void HideHelpPanel(GameViewController view)
    {
        // Without this check a call with help closed would still lower the glass, which may belong
        // to another panel.
        if (!IsHelpShowing) return;
        var node = Help.Node;
        // The node must stay active for the closing animation to be seen, so it is switched off in
        // the callback, while the glass takes the same time to go.
        Help.AnimateReverse(() => node.SetActive(false));
        view.HideTopGlassPanel(Help.GetReverserAnimDuration());
    }

    /// <summary>The game pace tabs in the settings view.</summary>
    public GamePaceSwitch PaceSwitch => SettingsView.FindInChildren("paceSwitch")!.GetComponent<GamePaceSwitch>()!;

    /// <summary>Connects the buttons that act on the match or on other panels.</summary>
    public void WireMatch(TableScene table)
    {
        // Meant to run once for each table: every call adds the listeners again, and a click would
        // then act twice.
        var view = table.View;
        table.MenuButton.OnClick.AddListener(view.ShowMenuView);
        // The menu goes first in each of these. In the other order, lowering its glass would also
        // take away the glass the next panel has just raised, as ShowHelpPanel does.
        MenuNewGame.OnClick.AddListener(() => { HideMenuAtOnce(view); view.ShowNewGameDialog(); });
        MenuSettings.OnClick.AddListener(() => { HideMenuAtOnce(view); view.ShowSettingsView(); });
        MenuHelp.OnClick.AddListener(() => { HideMenuAtOnce(view); ShowHelpPanel(view); });
        MenuLeave.OnClick.AddListener(() => { HideMenuAtOnce(view); view.ShowExitDialog(); });
        if (!table.Privacy.ConsentOffered()) Tresk.Game.App.Settings.SettingsView.SetRowShown(SettingsView, SettingsRows.AD_CONSENT, false);
        table.GlassCatcher.OnClick.AddListener(() => OnGlassClicked(table));
    }

    private void HideMenuAtOnce(GameViewController view)
    {
        // Stopping the animation first keeps a menu still opening or closing from being driven on
        // after it is hidden. The glass goes with a duration of 0, so no slow fade overlaps the
        // next panel.
        Menu.Stop();
        Menu.Node.SetActive(false);
        view.HideTopGlassPanel(0);
    }

    /// <summary>A click on the dimmed table closes what lies over it.</summary>
    private void OnGlassClicked(TableScene table)
    {
        // The first match wins, so one click closes one thing: with the last trick showing over an
        // open menu, the menu stays for the next click. The scoreboard's click goes to the match
        // controller instead of just hiding a view.
        var view = table.View;
        if (view.IsLastTrickShowing) view.HideLastTrick();
        else if (view.IsScoreViewShowing) table.Controller.OnClickGlassPane();
        else if (view.IsExitDialogShowing) view.HideExitDialog();
        else if (view.IsNewGameDialogShowing) view.HideNewGameDialog();
        else if (view.IsSettingsShowing) view.HideSettingsView();
        else if (view.IsMenuShowing) view.HideMenuView();
        else if (IsHelpShowing) HideHelpPanel(view);
    }

    /// <summary>
    /// The frame comes back active; Dialog and Panel switch it off once its contents are in place.
    /// </summary>
    private static PanelNode Frame(Node root, string name, Vector2 size) => root.AddChild(new PanelNode(name)
    {
        Size = size,
        Color = PanelColor,
        BorderColor = Gold with { A = 0.7f },
        BorderWidth = 3,
        CornerRadius = 28,
        SortingOrder = TableScene.PopupOrder + 100,
    });

    /// <summary>
    /// The width is read from the parent now, less 30 at each side, so the parent must already have
    /// its size: a 760 dialog gives 700. The height is 1.6 times the font size.
    /// </summary>
    private static TextNode Label(Node parent, string name, string text, Vector2 position, float size, Rgba color) =>
        parent.AddChild(new TextNode(name, text)
        {
            AnchoredPosition = position,
            Size = new Vector2(parent.Size.X - 60, size * 1.6f),
            FontSize = size,
            Color = color,
        });

    /// <summary>
    /// The default width suits the 520 menu. Dialogs pass 300, so buttons at -170 and 170 leave 40
    /// between them and 60 to each edge.
    /// </summary>
    private static ButtonNode PanelButton(Node parent, string name, string caption, Vector2 position, float width = 440)
    {
        var button = parent.AddChild(new ButtonNode(name, caption)
        {
            AnchoredPosition = position,
            Size = new Vector2(width, 78),
            Color = new Rgba(0.16f, 0.3f, 0.22f),
            BorderColor = Gold with { A = 0.6f },
            BorderWidth = 2,
            CornerRadius = 20,
            SortingOrder = 2,
        });
        if (button.Label is { } label)
        {
            label.Size = button.Size;
            label.FontSize = 30;
            label.Color = Ink;
        }
        return button;
    }

    private static ConfirmDialog Dialog(Node root, string name, string title, string message, string yes, string no, bool yesIsDefault)
    {
        var frame = Frame(root, name, new Vector2(760, 380));
        // The initializer fills the buttons before the component is attached, so ConfirmDialog
        // finds its positive button when its OnStart adds the listener.
        var dialog = frame.AddComponent(new ConfirmDialog
        {
            txtTitle = Label(frame, name + ".title", title, new Vector2(0, 120), 44, Gold),
            txtMessage = Label(frame, name + ".message", message, new Vector2(0, 30), 28, Ink),
            btnPositive = PanelButton(frame, name + ".yes", yes, new Vector2(-170, -110), 300),
            btnNegetive = PanelButton(frame, name + ".no", no, new Vector2(170, -110), 300),
        });
        if (dialog.txtMessage is { } message2) message2.Wrap = true;
        (yesIsDefault ? dialog.btnPositive! : dialog.btnNegetive!).IsDefaultFocus = true;
        dialog.animator = frame.AddComponent(new ScaleAnimator { group = frame });
        frame.SetActive(false);
        return dialog;
    }

    private static ScaleAnimator Panel(Node root, string name, Vector2 size, string title)
    {
        var frame = Frame(root, name, size);
        // The title's centre sits 60 below the top edge whatever the panel's height: at y 220 for
        // the menu, 410 for help.
        Label(frame, name + ".title", title, new Vector2(0, size.Y / 2 - 60), 44, Gold);
        var animator = frame.AddComponent(new ScaleAnimator { group = frame });
        frame.SetActive(false);
        return animator;
    }
}
