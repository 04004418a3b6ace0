using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Settings;

/// <summary>
/// Tabs Easy / Standard / Expert for the opponents' or the partner's level, stored through the game settings. The
/// next match plays at the new level; a running match keeps the one it started with.
/// </summary>
public sealed class LevelSwitch : TabSwitchButton
{
    public static readonly string[] Labels = ["Easy", "Standard", "Expert"];

    /// <summary>The settings record the choice is stored through: the one over the app's store.</summary>
    public required GameSettings gameSettings;

    /// <summary>True for the partner's level, false for the opponents'.</summary>
    public bool isPartner;

    public override void UpdateIndexFromSave() =>
        selectedIndex = (int)(isPartner ? gameSettings.PartnerLevel : gameSettings.OpponentsLevel);

    public override void OnValueUpdate()
    {
        if (isSaveStateInSettings) SaveIndex();
        if (selectedIndex < 0 || selectedIndex >= Labels.Length) return;
        var level = (ComputerLevel)selectedIndex;
        if (isPartner) gameSettings.PartnerLevel = level;
        else gameSettings.OpponentsLevel = level;
    }
}
