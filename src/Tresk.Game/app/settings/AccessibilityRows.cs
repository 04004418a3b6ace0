using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Speech;
using Tresk.Game.App.Theme;

namespace Tresk.Game.App.Settings;

/// <summary>
/// The settings for playing by ear, with low vision or with less motion, on a page of their own that
/// the settings view's "Accessibility" button opens over itself (so the settings view keeps its size).
/// Its Close, or the back key, goes back to the settings.
/// </summary>
public static class AccessibilityRows
{
    public const string OPEN_BUTTON = "btnAccessibility";
    public const string VIEW_NAME = "accessibilityView";
    public const string TITLE = "Accessibility";
    public const string SPEAK_ROW = "speak";

    /// <summary>Where the page's button sits in the settings view's footer, left of Close.</summary>
    public static readonly Vector2 OpenButtonPosition = new(-330, 85);

    /// <summary>
    /// Puts the page's button into the footer of <paramref name="settings"/>, beside Close. The view is
    /// as tall as its rows allow at the smallest window, so the page takes no row of its own.
    /// </summary>
    public static ButtonNode AddButton(PanelNode settings)
    {
        var open = ShellUi.Button(settings, OPEN_BUTTON, TITLE, OpenButtonPosition, new Vector2(300, 86), ShellUi.Muted, 34);
        open.Anchor = new Vector2(0.5f, 0);
        PanelNode? page = null;
        open.OnClick.AddListener(() =>
        {
            // Built on first use, over the settings view it belongs to, and as large.
            if (page is null)
            {
                page = Build(settings);
                // The page goes with the settings view: closed by the settings' Close, it is not found open next time.
                var closeSettings = settings.Children.OfType<ButtonNode>().FirstOrDefault(b => b.Name == SettingsView.CLOSE_NAME);
                closeSettings?.OnClick.AddListener(() => page.SetActive(false));
            }
            page.SetActive(true);
        });
        return open;
    }

    /// <summary>The page's rows, in the settings view's own kit.</summary>
    public static List<SettingsRow> Rows() =>
    [
        new(SPEAK_ROW, "Speak the game", (row, at) =>
        {
            Switch(row, "speakSwitch", at, SpeechSettings.EnabledKey);
            // Under the row's caption, left of the next row's control.
            row.AddComponent(new SpeechAvailabilityNote(new Vector2(-SettingsView.CellSize.X / 2 + 200, -34)));
        }),
        new("speechDetail", "Speech detail", (row, at) => Tabs(TabSwitchButton.Build(row, "speechDetailSwitch", at, SpeechSettings.DetailCaptions,
            new TabSwitchButton { key = SpeechSettings.DetailKey, defaultSelectedIndex = (int)SpeechDetail.Full, isSaveStateInSettings = true }))),
        new("speechRate", "Speech rate", (row, at) => Tabs(TabSwitchButton.Build(row, "speechRateSwitch", at, SpeechSettings.RateCaptions,
            new TabSwitchButton { key = SpeechSettings.RateKey, defaultSelectedIndex = SpeechSettings.NormalRateIndex, isSaveStateInSettings = true }))),
        new("highContrast", "High contrast", (row, at) => Switch(row, "highContrastSwitch", at, TableTheme.HighContrastKey)),
        new("reducedMotion", "Reduced motion", (row, at) => Switch(row, "reducedMotionSwitch", at, SettingsRows.KEY_REDUCED_MOTION)),
    ];

    private static PanelNode Build(PanelNode settings)
    {
        PanelNode page = null!;
        page = SettingsView.Build(settings, Rows(), () => page.SetActive(false), withAccessibility: false);
        page.Name = VIEW_NAME;
        page.Size = settings.Size;
        page.SortingOrder = settings.SortingOrder + 10;
        foreach (var heading in page.Children.OfType<TextNode>().Where(t => t.Text == "Settings")) heading.Text = TITLE;
        if (page.FindInChildren(SettingsView.CLOSE_NAME) is ButtonNode close) close.IsCancel = true;
        return page;
    }

    private static void Switch(Node row, string name, Vector2 at, string key) =>
        SwitchButtonView.Build(row, name, at, new SwitchButtonView
        {
            type = ButtonType.Default,
            key = key,
            defaultStatus = false,
            isSaveStateInSettings = true,
        });

    private static void Tabs(TabSwitchButton tabs)
    {
        tabs.unselectedTextColor = ShellUi.Ink;
        foreach (var tab in tabs.tabs)
            if (tab?.Label is { } label) label.Color = ShellUi.Ink;
    }
}
