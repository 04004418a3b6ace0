using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai.Expert;

/// <summary>
/// A seeded deal played by random legal seats up to a chosen point, recorded the way the match records computer
/// cards (slots, led-joker rule, memories, shown voids, the trick's leader), so a decision can be asked there.
/// </summary>
internal static class MidDeal
{
    public static GameDataOffline Build(int seed, int tricksBefore, int cardsInTrick, int? bid = null)
    {
        var random = new SeededRandomSource(seed);
        var player = new RandomLegalComputerPlayer(random);
        var data = Tresk.Rules.Headless.HandDeal.NewDealtGame(random);

        var bidder = random.Range(0, 4);
        var trump = random.Range(0, 4);
        data.bidWinner = bidder;
        data.winningBid = bid ?? random.Range(5, 10);
        data.trumpType = trump;
        data.team0TrickGainTarget = bidder % 2 == 0 ? data.winningBid : 10 - data.winningBid;
        data.team1TrickGainTarget = bidder % 2 == 1 ? data.winningBid : 10 - data.winningBid;
        data.SwapTrumpSuitEverywhere(trump);

        data.firstPlayingPlayer = bidder;
        for (var trick = 0; trick <= tricksBefore; trick++)
        {
            data.ResetValueForNewTrickRound();
            var cards = trick < tricksBefore ? 4 : cardsInTrick;
            var seat = data.firstPlayingPlayer;
            for (var k = 0; k < cards; k++)
            {
                PlayOne(data, player, k, seat);
                data.trickCompleteCount++;
                seat = (seat + 1) % 4;
            }
            data.nextPlayer = seat;
            if (trick == tricksBefore) return data;
            var winner = data.GetGainer();
            data.AddLeadGain(winner);
            data.deck.Add(data.middleCards);
            data.middleCards.Clear();
            data.firstPlayingPlayer = winner;
            data.trickRoundCount++;
        }
        return data;
    }

    /// <summary>Enters the seat's chosen card as the controller does for a computer seat.</summary>
    public static void PlayOne(GameDataOffline data, IComputerPlayer player, int serial, int seat) =>
        Tresk.Rules.Headless.HandDeal.PlayComputerCard(data, player, serial, seat);
}
