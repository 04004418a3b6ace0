/*
 * Builds one match step by step and stops at the requested stage, so each later state contains the
 * earlier ones. Build starts from NewMatch, deals with a fixed seed, then sets the bidding, the
 * trump and a half-played trick, and finally scores the game. The fixed seed makes two builds of
 * one name hold the same cards. Tests compare such a match with its saved and reloaded copy.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Save;

/// <summary>Match records at the points where a match can be saved, built through the data's own operations.</summary>
internal static class MatchStates
{
    /// <summary>
    /// Each name but the last must match a comparison in Build; a misspelt one falls through and
    /// yields the scored game.
    /// </summary>
    public static readonly string[] Names = ["fresh", "dealt", "bidding", "mid-trick with diamond trump", "scored game"];

    public static TheoryData<string> All()
    {
        var data = new TheoryData<string>();
        foreach (var n in Names) data.Add(n);
        return data;
    }

    public static GameDataOffline Build(string name)
    {
        var data = NewMatch();
        if (name == "fresh") return data;

        Deal(data, seed: 7);
        data.SetGameState(GameState.GS_CARD_DISTRIBUTING);
        if (name == "dealt") return data;

        data.SetGameState(GameState.GS_BIDDING_CALL);
        data.ResetValueForStartBidCall();
        data.SetCurrentBid(AbstractGameData.BID_PASS, 1);
        data.SetCurrentBid(7, 2);
        data.bidWinner = 2;
        data.winningBid = 7;
        data.bidPassCount = 1;
        data.bidCompleteCount = 3;
        data.nextBidder = 3;
        data.suggestedCall = 6;
        if (name == "bidding") return data;

        data.trumpType = CardUtil.DIAMOND;
        // Runs after the deal, as it changes suit values on the cards themselves. A second call
        // with the same trump undoes it.
        data.SwapTrumpSuitEverywhere(data.trumpType);
        // Seat 2 belongs to team 0, which needs 7 tricks for its bid of 7; the other team beats it
        // with 10 - 7 = 3.
        data.team0TrickGainTarget = 7;
        data.team1TrickGainTarget = 3;
        data.AddLeadGain(2);
        data.AddLeadGain(1);
        data.trickRoundCount = 2;
        data.currentLeadGainer = 1;
        data.ResetValueForNewTrickRound();
        PlayFromHand(data, seat: 1, leading: true);
        PlayFromHand(data, seat: 2, leading: false);
        data.nextPlayer = 3;
        // Marks on single cards, set by hand: a save that drops a field is noticed only when its
        // value differs from what a loaded card starts with.
        data.hand(0)[0].isPlayable = true;
        data.hand(0)[1].groupValue = 4;
        data.hand(0)[2].imageValue = 17;
        data.pityValueForScoreInDistribution = 13;
        data.pityValueForBadCardInDistribution = 8;
        data.SetGameState(GameState.GS_WAITING_USER_DECISION);
        if (name == "mid-trick with diamond trump") return data;

        // Team 1's two gain fields add up to 7, past its target of 3, so the bid of 7 is beaten.
        data.gain1 = 4;
        data.gain3 = 3;
        data.CalculateScores();
        data.SetGameState(GameState.GS_RESULT_SHOWING);
        return data;
    }

    /// <summary>
    /// Deal adds cards through the same call, so this is the live hand and changes to its cards
    /// show in the match.
    /// </summary>
    private static List<Card> hand(this AbstractGameData data, int seat) => data.GetParticipantCardsInSeat(seat);

    private static GameDataOffline NewMatch()
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.SetGameType(GameMode.Tresk4);
        data.scoreLength = data.gameLength = 51;
        data.players[0]!.displayName = "You";
        data.players[1]!.displayName = "Right";
        data.players[1]!.SetStatus(Player.STATUS_PENDING);
        data.players[1]!.chips = 10_000_000;
        data.players[3]!.displayImage = 5;
        data.ResetValueForNewMatch();
        // One finished game of 5 to 0; the history and the running total are set together so that
        // they agree.
        data.allScores.Add(new Score(5, 0));
        data.finalScore = new Score(5, 0);
        data.dealer = 1;
        return data;
    }

    private static void Deal(GameDataOffline data, int seed)
    {
        data.ResetValueForNewGame();
        new CardShuffler(new SeededRandomSource(seed)).ShuffleForDeal(data.deck.GetAllCards());
        data.firstPlayingPlayer = data.nextPlayer = 2;
        data.roundCount++;
        // One card per seat and round, taken from the end of the deck; with four seats the fifth
        // card goes to seat 0 again.
        for (var round = 0; round < AbstractGameData.CARDS_PER_HAND; round++)
            for (var seat = 0; seat < data.seatCount; seat++)
                data.GetParticipantCardsInSeat(seat).Add(data.deck.DealLastCard());
        foreach (var hand in data.playerCards) hand.Sort(data.cardColorComparatorAsc);
    }

    /// <summary>
    /// Handles only the first two plays of a trick, because the trick counts are fixed by the
    /// leading flag. The leader must come first: it sets data.play, against which the second card's
    /// suit is checked.
    /// </summary>
    private static void PlayFromHand(GameDataOffline data, int seat, bool leading)
    {
        var card = data.GetParticipantCardAt(0, seat)!;
        data.cvalue = card.rawValue;
        data.playedCard[card.rawValue] = 1;
        if (leading) data.play = card.rawValue;
        // A card that does not follow the led suit is entered as 0 instead of its raw value.
        data.SetPlay(leading || card.GetSuit() == CardUtil.GetCardSuit(data.play) ? card.rawValue : 0, seat);
        // While the other seats' bots are told, the count still excludes this card: 0 for the
        // leader, 1 for the second. It is raised once the card lies in the middle.
        data.trickCompleteCount = leading ? 0 : 1;
        for (var other = 0; other < data.seatCount; other++)
            if (other != seat) data.botDatas[other].OnPlayerPlayed(data, card.rawValue, seat);
        data.middleCards.Add(card);
        data.trickCompleteCount = leading ? 1 : 2;
    }
}
