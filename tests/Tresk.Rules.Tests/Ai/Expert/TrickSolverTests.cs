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
    [Fact]
    public void Solver_AgreesWithTheRulesCode_OnLegalCardsSlotsAndOutcome()
    {
        var solver = new TrickSolver();
        var hands = new ulong[4];
        for (var seed = 1; seed <= 240; seed++)
        {
            var tricksBefore = 5 + seed % 3;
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
