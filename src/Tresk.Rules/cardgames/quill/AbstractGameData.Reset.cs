/*
 * Resets the shared game state at four scopes: match, deal, bidding and trick. The match reset
 * clears totals and history but leaves hands, bids and the current trick alone; those are cleared
 * by the per-game reset.
 */
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    public virtual void ResetValueForNewMatch()
    {
        gameDataState = (int)GameState.GS_WAITING_FOR_START;
        pot = 0;
        gain1 = gain2 = gain3 = gain4 = 0;
        allScores.Clear();
        gameSummaries.Clear();
        lastTrick = null;
        finalScore = new Score(0, 0);
        roundCount = 0;
        canLeadWithJoker = false;
        // Leading trumps is locked again unless the match setting allows it from the start.
        isTrumpFree = canLeadWithTrump;
    }

    /// <summary>Before a deal: every card goes back into the deck and the per-game state is cleared.</summary>
    public virtual void ResetValueForNewGame()
    {
        lastTrick = null;
        trickCompleteCount = 0;
        trickRoundCount = 0;
        bidCompleteCount = 0;
        play1 = play2 = play3 = play4 = play = 0;
        gain1 = gain2 = gain3 = gain4 = 0;
        foreach (var hand in playerCards)
        {
            // Add comes before Clear, or the deck would receive an empty list.
            deck.Add(hand);
            hand.Clear();
        }
        Array.Clear(playedCard);
        Array.Clear(shownVoidSuits);
        foreach (var bot in botDatas) bot.ResetValueForNewRound();
        deck.Add(middleCards);
        middleCards.Clear();
        bidPassCount = 0;
        isMalzom = false;
        // Seat 0 can win the bid, so −1 has to stand for nobody.
        bidWinner = -1;
        winningBid = -1;
        call1 = call2 = call3 = call4 = -1;
        isTrumpFree = canLeadWithTrump;
    }

    public void ResetValueForStartBidCall()
    {
        team0TrickGainTarget = 0;
        team1TrickGainTarget = 0;
        bidCompleteCount = 1;
        isMalzom = false;
    }

    public void ResetValueForNewTrickRound()
    {
        trickCompleteCount = 0;
        trump = 0;
        // With play at 0, GetPlayingSuit reports no led suit until the next lead.
        play1 = play2 = play3 = play4 = play = 0;
        cvalue = 0;
    }
}
