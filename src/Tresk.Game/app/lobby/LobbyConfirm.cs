using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Lobby;

/// <summary>
/// The lobby's yes-or-no card over its own dimming panel, above every menu view: "Leave Tresk?",
/// starting a new match over the saved one, resetting the statistics. The "no" answer has the
/// focus and answers Escape, so nothing is lost by a key pressed by accident.
/// </summary>
public sealed class LobbyConfirm
{
    public const int Order = 60;

    private readonly PanelNode _root;
    private readonly TextNode _title;
    private readonly TextNode _message;
    private Action? _onYes;

    private LobbyConfirm(PanelNode root, TextNode title, TextNode message, ButtonNode yes, ButtonNode no)
    {
        _root = root;
        _title = title;
        _message = message;
        Yes = yes;
        No = no;
    }

    public ButtonNode Yes { get; }

    public ButtonNode No { get; }

    public bool IsOpen => _root.ActiveSelf;

    /// <summary>What the card asks now (empty while closed).</summary>
    public string Title => IsOpen ? _title.Text : "";

    /// <summary>What the card says under its question (empty while closed).</summary>
    public string Message => IsOpen ? _message.Text : "";

    public static LobbyConfirm Build(Node parent)
    {
        var root = parent.AddChild(new PanelNode("confirm")
        {
            Color = Rgba.Black.WithAlpha(0.7f),
            Size = new Vector2(6000, 4000),
            BlocksPointer = true,
            SortingOrder = Order,
        });
        var card = root.AddChild(new PanelNode("confirm.card")
        {
            Color = ShellUi.PanelFill,
            BorderColor = ShellUi.PanelEdge,
            BorderWidth = 5,
            CornerRadius = 36,
            Size = new Vector2(1000, 480),
            BlocksPointer = true,
        });
        var title = ShellUi.Text(card, "confirm.title", "", 60, ShellUi.Gold, new Vector2(0, 150));
        var message = ShellUi.Text(card, "confirm.message", "", 36, ShellUi.Cream, new Vector2(0, 30), new Vector2(860, 150), wrap: true);
        var yes = ShellUi.Button(card, "confirm.yes", "Yes", new Vector2(-200, -150), new Vector2(340, 96), ShellUi.Primary, 38);
        var no = ShellUi.Button(card, "confirm.no", "No", new Vector2(200, -150), new Vector2(340, 96), ShellUi.Secondary, 38);
        no.IsDefaultFocus = true;
        no.IsCancel = true;
        root.SetActive(false);
        var confirm = new LobbyConfirm(root, title, message, yes, no);
        yes.OnClick.AddListener(confirm.Accept);
        no.OnClick.AddListener(confirm.Close);
        return confirm;
    }

    /// <summary>Asks; <paramref name="onYes"/> runs after the card has closed, only if the user says yes.</summary>
    public void Open(string title, string message, string yes, string no, Action onYes)
    {
        _title.Text = title;
        _message.Text = message;
        SetCaption(Yes, yes);
        SetCaption(No, no);
        _onYes = onYes;
        _root.SetActive(true);
    }

    public void Close()
    {
        _onYes = null;
        _root.SetActive(false);
    }

    private void Accept()
    {
        var action = _onYes;
        Close();
        action?.Invoke();
    }

    private static void SetCaption(ButtonNode button, string text)
    {
        if (button.Label is { } label) label.Text = text;
    }
}
