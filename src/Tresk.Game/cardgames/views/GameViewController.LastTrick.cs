using com.kelm.cardgames.core;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

// The last collected trick: its popup, the button that opens it and the user's pile of won tricks.
public sealed partial class GameViewController
{
    public LastTrickView? lastTrickView;

    /// <summary>The "Last trick" button by the small scoreboard; shown while there is a trick to look at.</summary>
    public ButtonNode? lastTrickButton;

    /// <summary>The user's pile of won tricks beside the hand; a click on it opens the last trick too.</summary>
    public ButtonNode? wonTricksPile;

    private IGameData? _trickData;

    public bool IsLastTrickShowing => lastTrickView?.IsVisible() == true;

    /// <summary>True from the first collected trick of a game until the next deal.</summary>
    public bool IsLastTrickAvailable => _trickData?.GetLastTrick() is not null;

    /// <summary>Opens the last trick over the table (the table's pause holds the match while it shows). False when there is none.</summary>
    public bool ShowLastTrick()
    {
        if (lastTrickView is null || _trickData?.GetLastTrick() is not { } trick) return false;
        if (IsLastTrickShowing) return true;
        lastTrickView.SetTrick(trick, MapSeat);
        lastTrickView.Open();
        ShowTopGlassPanel(OpenTime(lastTrickView) / 2);
        return true;
    }

    public void HideLastTrick()
    {
        if (lastTrickView is null || !IsLastTrickShowing) return;
        lastTrickView.Close();
        // Opened over the scoreboard, it leaves the dimming to the scoreboard.
        if (!IsScoreViewShowing) HideTopGlassPanel(ReverseTime(lastTrickView));
    }

    /// <summary>Opens the last trick, or closes it when it is open.</summary>
    public void ToggleLastTrick()
    {
        if (IsLastTrickShowing) HideLastTrick();
        else ShowLastTrick();
    }

    /// <summary>Keeps the match data for the popup and shows the button and the pile as they now apply.</summary>
    private void RefreshLastTrick(IGameData gameData)
    {
        _trickData = gameData;
        var available = IsLastTrickAvailable;
        lastTrickButton?.SetActive(available);
        if (!available && IsLastTrickShowing)
        {
            lastTrickView!.CloseImmediate();
            if (!IsScoreViewShowing) HideTopGlassPanel(0);
        }
        if (wonTricksPile is null) return;
        var won = gameData.GetCurrentLeadWinCount(gameData.GetUserSeat());
        wonTricksPile.SetActive(available && won > 0);
        if (wonTricksPile.FirstChildOfType<TextNode>() is { } count) count.Text = won.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
