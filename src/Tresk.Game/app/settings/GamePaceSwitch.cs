using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Settings;

/// <summary>Three tabs for the game pace: Relaxed, Normal, Fast. The running match reads the pace at every wait.</summary>
public sealed class GamePaceSwitch : TabSwitchButton
{
    public static readonly IReadOnlyList<string> Captions = ["Relaxed", "Normal", "Fast"];

    public required GameSettings gameSettings;

    public override void UpdateIndexFromSave() => selectedIndex = (int)gameSettings.Pace;

    public override void OnValueUpdate()
    {
        if (selectedIndex is < 0 or > (int)GamePace.Fast) return;
        gameSettings.Pace = (GamePace)selectedIndex;
    }
}
