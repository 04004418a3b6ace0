using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Settings;

/// <summary>
/// Tabs for the match length. A change is stored through the game settings and, at the table, applied
/// to the running match at once.
/// </summary>
public sealed class GameLengthSwitch : TabSwitchButton
{
    public List<int> gameLength = [26, 51, 101];

    /// <summary>The settings record the choice is stored through: the one over the app's store.</summary>
    public required GameSettings gameSettings;

    /// <summary>The running match; looked up in the scene at start-up when not given.</summary>
    public GameController? gameController;

    protected override void OnStart()
    {
        base.OnStart();
        gameController ??= Scene?.Find<IGameControllerSource>(includeInactive: true)?.GameController;
        if (gameController is null) Log.Warn("Unable to find GameController. Won't see updates immediately");
    }

    public override void UpdateIndexFromSave()
    {
        selectedIndex = 0;
        for (var i = 0; i < gameLength.Count; i++)
            if (gameLength[i] == gameSettings.SelectedScoreLength) selectedIndex = i;
    }

    public override void OnValueUpdate()
    {
        if (isSaveStateInSettings) SaveIndex();
        if (selectedIndex < 0 || selectedIndex >= gameLength.Count) return;
        gameSettings.SelectedScoreLength = gameLength[selectedIndex];
        // At the table the running match takes the switched-on tab as its new target.
        if (TabAt(selectedIndex) is not ToggleNode toggle || gameController is null) return;
        toggle.SetIsOnWithoutNotify(true);
        gameController.OnScoreLengthUpdated(toggle);
    }
}
