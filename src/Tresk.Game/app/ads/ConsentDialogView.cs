using common.ui;
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Ads;

/// <summary>The consent question as drawn by the game: what it asks, the current answer when changing it, and the two answers.</summary>
public static class ConsentDialogView
{
    public const string ROOT_NAME = "consent";
    public const string ACCEPT_BUTTON_NAME = "consent.accept";
    public const string DECLINE_BUTTON_NAME = "consent.decline";
    public const string TITLE = "Ads and your privacy";
    public const string MESSAGE =
        "Tresk is free and shows its own ads: a banner, a card between some rounds and one at start-up. " +
        "They are made on this computer; nothing about you is sent anywhere. Allow these ads?";

    /// <summary>The line about the stored answer; empty on the first question.</summary>
    public static string CurrentAnswerText(ConsentForm form) => form.CurrentStatus switch
    {
        ConsentStatus.Obtained => "You currently allow ads.",
        ConsentStatus.Denied => "You currently do not allow ads.",
        _ => "",
    };

    public static Node Build(ConsentForm form, Vector2 screen)
    {
        var root = FillsWindow.On(new PanelNode(ROOT_NAME) { Color = Rgba.Black.WithAlpha(0.75f), Size = screen, BlocksPointer = true, SortingOrder = 950 });
        // The line about the stored answer sits between the question and the buttons only when there is
        // one; without it the card is shorter, so the question and its answers stay together.
        var current = CurrentAnswerText(form);
        var extra = current.Length > 0 ? 45f : 0f;
        var panel = root.AddChild(new PanelNode("consent.panel")
        {
            Color = ShellUi.PanelFill,
            BorderColor = ShellUi.PanelEdge,
            BorderWidth = 4,
            CornerRadius = 32,
            Size = new Vector2(1200, 580 + 2 * extra),
        });
        ShellUi.Text(panel, "consent.title", TITLE, 64, ShellUi.Gold, new Vector2(0, 195 + extra));
        ShellUi.Text(panel, "consent.message", MESSAGE, 38, ShellUi.Cream, new Vector2(0, 25 + extra), new Vector2(1040, 220), wrap: true);
        var buttonsY = -190 - extra;
        ShellUi.Text(panel, "consent.current", current, 32, ShellUi.Cream, new Vector2(0, buttonsY + 120));
        var accept = ShellUi.Button(panel, ACCEPT_BUTTON_NAME, "Allow ads", new Vector2(230, buttonsY), new Vector2(380, 100), ShellUi.Secondary);
        var decline = ShellUi.Button(panel, DECLINE_BUTTON_NAME, "No thanks", new Vector2(-230, buttonsY), new Vector2(380, 100), ShellUi.Muted);
        // Refusing is the answer that does no harm when given by accident: Enter and Escape both give it.
        decline.IsDefaultFocus = true;
        decline.IsCancel = true;
        accept.OnClick.AddListener(form.Accept);
        decline.OnClick.AddListener(form.Decline);
        return root;
    }
}
