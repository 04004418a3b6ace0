namespace com.kelm.cardgames.core;

/// <summary>What the table views report back to the match: the ends of the animations the match waits for.</summary>
public interface IGameViewListener
{
    void OnViewStarted();

    void OnChipsToWinnerAnimationComplete();

    void OnCardDistributionAnimationComplete();

    void OnCardMovedToBoardAnimationComplete();

    void OnCardMovedToGainerAnimationComplete();

    void OnParticipantProfileInfoViewClicked(ISeatView view);
}
