using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Tests.Ai.Expert;

public sealed class TrickSolverTests
{
    /// <summary>
    /// Positions late in random deals, every bid (a bid of 9 makes led jokers count), every point of a trick: the
    /// solver's legal cards, its trick slots and its answer for every goal agree with a plain search that plays
    /// the real rules code (the computer seats' legality test, the way a card is recorded, the trick winner).
    /// </summary>
    [Theory]
    [InlineData(1, 240, 5)]
    // Five cards a hand: deep enough that the solver's table meets the same standing of cards reached
    // through different cards played before, which is where keying positions by standing could go wrong.
    [InlineData(241, 16, 4)]
    public void Solver_AgreesWithTheRulesCode_OnLegalCardsSlotsAndOutcome(int firstSeed, int seeds, int fewestTricksBefore)
    {
        var solver = new TrickSolver();
        var hands = new ulong[4];
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var tricksBefore = fewestTricksBefore == 5 ? 5 + seed % 3 : fewestTricksBefore;
            var data = MidDeal.Build(seed, tricksBefore, cardsInTrick: seed % 4, bid: 5 + seed % 5);
            var seat = data.nextPlayer;
            var team = seat % 2;
            for (var s = 0; s < 4; s++) hands[s] = CardMask.FromHand(data.playerCards[s]);
            var trick = data.middleCards.Select(c => c.rawValue).ToArray();
            var remaining = data.playerCards[seat].Count;
            var best = Reference.MaxTricks(data, team);

            solver.SetRules(data.winningBid, manualSeat: -1);
            for (var need = 1; need <= remaining; need++)
            {
                solver.Load(hands, data.firstPlayingPlayer, trick, team, 0, 0, need, remaining + 1 - need);
                Assert.True(solver.SeatToPlay == seat, $"seed {seed}: seat to play");
                Assert.True(solver.Wins() == best >= need, $"seed {seed}: goal {need}, best {best}, bid {data.winningBid}, leader {data.firstPlayingPlayer}, seat {seat}, trick [{string.Join(" ", trick)}], hands {string.Join(" | ", data.playerCards.Select(h => string.Join(" ", h.Select(c => c.rawValue))))}");
            }

            var legal = data.playerCards[seat].Where(c => Computer.IsLegalCard(data, seat, c.rawValue)).Aggregate(0UL, (m, c) => m | CardMask.Of(c.rawValue));
            Assert.Equal(legal, solver.Legal(seat));
            for (var s = 0; s < 4; s++) Assert.True(data.GetPlay(s) == solver.Slot(s), $"seed {seed}: slot of seat {s}");
        }
    }

    /// <summary>
    /// The solver's table shares what it learns between positions whose cards stand alike, but the ace of trumps
    /// is no mere top trump: the black joker beats the king of trumps and loses to the ace. With the ace gone, the
    /// king and queen stand where the ace and king stood, with the other outcome; a table warmed on the first
    /// position must still give the second its own answer.
    /// </summary>
    [Fact]
    public void Solver_DoesNotTakeTheKingOfTrumps_ForTheAce_WhenTheAceIsGone()
    {
        const int aceOfTrumps = QuillDeck.TRUMP_A, king = QuillDeck.TRUMP_A - 1, queen = QuillDeck.TRUMP_A - 2;
        int Hearts(int rank) => 1 + rank; // ranks 0..12 stand for 2..A
        ulong[] Position(int top, int low) =>
        [
            CardMask.Of(top) | CardMask.Of(Hearts(5)),
            CardMask.Of(QuillDeck.BLACK_JOKER) | CardMask.Of(Hearts(6)),
            CardMask.Of(low) | CardMask.Of(Hearts(7)),
            CardMask.Of(Hearts(8)) | CardMask.Of(Hearts(9)),
        ];

        bool Makes(TrickSolver solver, ulong[] hands, int need)
        {
            solver.SetRules(6, manualSeat: -1);
            solver.Load(hands, 0, ReadOnlySpan<int>.Empty, 0, 0, 0, need, 3 - need);
            return solver.Wins();
        }

        var withAce = Position(aceOfTrumps, king);
        var withoutAce = Position(king, queen);
        Assert.True(Makes(new TrickSolver(), withAce, 1));
        Assert.False(Makes(new TrickSolver(), withoutAce, 1));
        var warmed = new TrickSolver();
        Makes(warmed, withAce, 1);
        Assert.False(Makes(warmed, withoutAce, 1));
    }

    /// <summary>A best-play search straight on the match data, through the rules code, for the tricks a team takes from here.</summary>
    private static class Reference
    {
        private static readonly Computer Recorder = new(new ScriptedRandomSource());

        public static int MaxTricks(GameDataOffline data, int team)
        {
            var seat = (data.firstPlayingPlayer + data.trickCompleteCount) % 4;
            var hand = data.playerCards[seat];
            if (hand.Count == 0) return 0;
            var ours = seat % 2 == team;
            var best = ours ? -1 : int.MaxValue;
            for (var i = 0; i < hand.Count; i++)
            {
                var card = hand[i];
                if (!Computer.IsLegalCard(data, seat, card.rawValue)) continue;
                var saved = (data.play, data.trump, data.cvalue, data.play1, data.play2, data.play3, data.play4, data.trickCompleteCount, data.firstPlayingPlayer);
                var leading = data.trickCompleteCount == 0 || data.play <= 0;
                var value = Recorder.PlayedCardWithExtraLogic(data, card.rawValue, data.trickCompleteCount, seat);
                if (leading && CardUtil.IsJoker(value) && data.winningBid != 9)
                {
                    data.play = 0;
                    value = 0;
                }
                data.SetPlay(value, seat);
                hand.RemoveAt(i);
                data.trickCompleteCount++;

                int tricks;
                if (data.trickCompleteCount == 4)
                {
                    var winner = data.GetGainer();
                    data.ResetValueForNewTrickRound();
                    data.firstPlayingPlayer = winner;
                    tricks = (winner % 2 == team ? 1 : 0) + MaxTricks(data, team);
                }
                else
                {
                    tricks = MaxTricks(data, team);
                }

                hand.Insert(i, card);
                data.playedCard[card.rawValue] = 0;
                (data.play, data.trump, data.cvalue, data.play1, data.play2, data.play3, data.play4, data.trickCompleteCount, data.firstPlayingPlayer) = saved;
                best = ours ? Math.Max(best, tricks) : Math.Min(best, tricks);
            }
            return best;
        }
    }
}
