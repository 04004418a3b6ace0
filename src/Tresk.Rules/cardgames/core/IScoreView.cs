namespace com.kelm.cardgames.core;

/// <summary>The scoreboard popup's parts the match drives; the rows are filled through the table view.</summary>
public interface IScoreView
{
    bool IsVisible { get; }

    void SetGameOverLabelVisible(bool visible);

    void SetHomeButtonVisible(bool visible);

    void SetPlayAgainButtonVisible(bool visible);

    void SetCloseButtonVisible(bool visible);

    /// <summary>Plays the close button's entrance.</summary>
    void ShowCloseButton();

    /// <summary>Plays the home and play-again buttons' entrance.</summary>
    void ShowGameOverButton();

    void SetTitle(string title);

    void SetGameLength(int length);

    event Action? CloseClicked;

    event Action? HomeClicked;

    event Action? PlayAgainClicked;
}
