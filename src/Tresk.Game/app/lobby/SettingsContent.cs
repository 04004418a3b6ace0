/*
 * Fills a settings view with labelled rows, one control in each. The local function Row makes and
 * counts the rows, so the order of its calls is their order down the screen. Switches are given
 * either a settings key or the shared game settings object, while the buttons call the lobby
 * controller. The ad consent row is also handed to that controller.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Sound;

namespace Tresk.Game.App.Lobby;

/// <summary>The rows of the lobby's settings view, placed from its top edge so a shorter view simply loses its last row.</summary>
public static class SettingsContent
{
    private const float RowGap = 150;
    private const float FirstRow = -230;

    public static void Build(Node view, ShellServices services, LobbyController lobby)
    {
        var row = 0;
        // The counter rises after each use, so the first row sits at -230, the second at -380 and
        // the seventh at -1130. A call inserted between two others pushes the later rows down by
        // 150.
        Node Row(string label)
        {
            var node = view.AddChild(new Node("row." + label)
            {
                Anchor = new Vector2(0.5f, 1),
                Size = new Vector2(880, 110),
                AnchoredPosition = new Vector2(0, FirstRow - RowGap * row++),
            });
            ShellUi.Text(node, "label", label, 40, ShellUi.Cream, new Vector2(-250, 0), new Vector2(380, 80), TextAlign.Left);
            return node;
        }

        var controlX = 165f;
        BaseSwitchButton.Build(Row("Sound effects"), "sfxSwitch", new Vector2(controlX, 0), new SoundEffectSwitch
        {
            key = SoundController.KEY_SFX,
            defaultStatus = true,
            isSaveStateInSettings = true,
        });
        SwitchButtonView.Build(Row("Music"), "themeSwitch", new Vector2(controlX, 0), new SwitchButtonView
        {
            type = ButtonType.ThemeControll,
            key = SoundController.KEY_THEME,
            defaultStatus = false,
            isSaveStateInSettings = true,
        });
        // Both read their choice from the game settings rather than a key of their own.
        Readable(TabSwitchButton.Build(Row("Match length"), "lengthSwitch", new Vector2(controlX, 0), ["26", "51", "101"],
            new GameLengthSwitch { gameSettings = services.Settings, isSaveStateInSettings = true }));
        Readable(TabSwitchButton.Build(Row("Game pace"), "paceSwitch", new Vector2(controlX, 0), GamePaceSwitch.Captions,
            new GamePaceSwitch { gameSettings = services.Settings, isSaveStateInSettings = true }));
        Readable(TabSwitchButton.Build(Row("Frame rate"), "frameRateSwitch", new Vector2(controlX, 0), ["System", "Smooth"],
            new FrameRateSwitch { gameSettings = services.Settings, frameRate = services.Display, isSaveStateInSettings = true }));

        var policy = ShellUi.Button(Row("Privacy policy"), "btnPrivacyPolicy", "Open", new Vector2(controlX, 0), new Vector2(360, 84), ShellUi.Muted, 34);
        policy.OnClick.AddListener(lobby.OnClickPrivacyPolicy);

        // The whole row is kept, not just its button, so that the controller holds label and
        // button as one node. Positions are fixed here and do not close up, so a row added after
        // this one would have a gap above it whenever this one is hidden.
        var optionsRow = Row("Ad consent");
        var options = ShellUi.Button(optionsRow, "btnPrivacyOptions", "Change", new Vector2(controlX, 0), new Vector2(360, 84), ShellUi.Muted, 34);
        options.OnClick.AddListener(lobby.OnClickPrivacyOptions);
        lobby.privacyOptionsRow = optionsRow;
    }

    /// <summary>Dark captions on the light tab row; the selected tab turns its caption light.</summary>
    private static void Readable(TabSwitchButton tabs)
    {
        // The field gives the colour for unselected tabs, and the loop paints the captions that
        // already exist, passing over null tabs and tabs without a label.
        tabs.unselectedTextColor = ShellUi.Ink;
        foreach (var tab in tabs.tabs)
            if (tab?.Label is { } label) label.Color = ShellUi.Ink;
    }
}
