using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;

namespace Tresk.Game.App.Speech;

/// <summary>
/// What the focused control is called aloud: its caption, and in the settings its row's caption and
/// state ("Speak the game, on", "Game pace, Fast, selected").
/// </summary>
public static class FocusWords
{
    public static string? Describe(ButtonNode button)
    {
        var own = button.Label?.Text is { Length: > 0 } caption ? caption : null;
        var row = RowCaption(button);
        if (button.GetComponent<SwitchButtonView>() is { } sw) return (row ?? own ?? "Switch") + (sw.isOn ? ", on" : ", off");
        if (button is ToggleNode toggle && row is not null) return row + ", " + own + (toggle.IsOn ? ", selected" : "");
        return own is null ? row : row is null ? own : row + ", " + own;
    }

    /// <summary>The caption of the settings row holding <paramref name="node"/>, or null outside the settings.</summary>
    private static string? RowCaption(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.Name.StartsWith(SettingsView.ROW_PREFIX, StringComparison.Ordinal))
                return n.Children.OfType<TextNode>().FirstOrDefault(t => t.Name == "label")?.Text;
        return null;
    }
}
