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

    /// <summary>
    /// The red joker wins a trick for its side whenever it follows, so a side without it cannot take every trick
    /// left, and the solver cuts such searches short. But below a bid of 9 a black joker led does not count, and the
    /// red joker played next counts no more than a led one: a side holding the black joker can still take them all.
    /// Hand-made and random four-card endings against a plain search of every line.
    /// </summary>
    [Theory]
    // Seat 1 holds the red joker, seat 0 the black: team 0 leads the black joker into the red joker's last trick.
    [InlineData("7,19,45,53|32,38,49,54|10,23,26,46|18,20,22,47", 7, 0)]
    // The other way round: seat 1 leads the black joker into the last trick of seat 2's red joker.
    [InlineData("11,13,21,34|6,19,50,53|9,24,47,54|7,20,38,44", 7, 0)]
    [InlineData("", 0, 0)]
    public void Solver_AgreesWithEveryLine_WhereTheJokersDecideTheLastTricks(string hands, int bid, int leader)
    {
        var solver = new TrickSolver();
        var positions = new List<(ulong[] Hands, int Bid, int Leader)>();
        if (hands.Length > 0)
            positions.Add((hands.Split('|').Select(h => h.Split(',').Aggregate(0UL, (m, c) => m | CardMask.Of(int.Parse(c)))).ToArray(), bid, leader));
        else
        {
            var random = new SeededRandomSource(4);
            for (var i = 0; i < 150; i++)
            {
                var cards = new List<int>();
                for (var bits = CardMask.InPlay(CardUtil.SPADE); bits != 0; bits &= bits - 1) cards.Add(CardMask.Lowest(bits));
                var deal = new ulong[4];
                // The jokers always in the deal, the other fourteen cards drawn from the rest.
                deal[random.Range(0, 4)] |= CardMask.Of(QuillDeck.RED_JOKER);
                var seat = random.Range(0, 4);
                while (CardMask.Count(deal[seat]) == 4) seat = random.Range(0, 4);
                deal[seat] |= CardMask.Of(QuillDeck.BLACK_JOKER);
                cards.Remove(QuillDeck.RED_JOKER);
                cards.Remove(QuillDeck.BLACK_JOKER);
                for (var s = 0; s < 4; s++)
                    while (CardMask.Count(deal[s]) < 4)
                    {
                        var pick = cards[random.Range(0, cards.Count)];
                        cards.Remove(pick);
                        deal[s] |= CardMask.Of(pick);
                    }
                positions.Add((deal, 5 + i % 5, i % 4));
            }
        }

        foreach (var (deal, b, lead) in positions)
            for (var team = 0; team < 2; team++)
                // Every first card the leader may play, each searched on its own, as the expert weighs them.
                for (var firsts = deal[lead]; firsts != 0; firsts &= firsts - 1)
                {
                    var first = CardMask.Lowest(firsts);
                    var best = EveryLine.MaxTricksAfter((ulong[])deal.Clone(), lead, first, b, team);
                    for (var need = 1; need <= 4; need++)
                    {
                        solver.SetRules(b, manualSeat: -1);
                        // Goals that add up to every trick of a game, as the expert's are: five tricks are behind.
                        solver.Load(deal, lead, ReadOnlySpan<int>.Empty, team, 5 - need, need, 5, 5);
                        Assert.True(solver.WinsAfter(first) == best >= need, $"bid {b}, leader {lead} plays {first}, team {team}, need {need} of 4, best {best}");
                    }
                }
    }

    /// <summary>Every line of play on card masks, entering cards through the rules' trick rule.</summary>
    private static class EveryLine
    {
        public static int MaxTricksAfter(ulong[] hands, int leader, int first, int bid, int team)
        {
            var slots = new int[4];
            slots[leader] = TrickRule.SlotValue(CardUtil.SUIT_NONE, first, bid, byHand: false, out var led);
            hands[leader] &= ~CardMask.Of(first);
            return Trick(hands, leader, 1, led, slots, bid, team);
        }

        private static int MaxTricks(ulong[] hands, int leader, int bid, int team) =>
            hands[leader] == 0 ? 0 : Trick(hands, leader, 0, CardUtil.SUIT_NONE, new int[4], bid, team);

        private static int Trick(ulong[] hands, int leader, int played, int led, int[] slots, int bid, int team)
        {
            var seat = (leader + played) & 3;
            if (played == 4)
            {
                var winner = TrickRule.Winner(slots);
                var won = winner % 2 == team ? 1 : 0;
                // The next trick starts afresh: its own slots.
                return won + MaxTricks(hands, winner, bid, team);
            }

            var hand = hands[seat];
            var follow = led == CardUtil.SUIT_NONE ? 0 : hand & CardMask.Suit(led);
            var legal = follow == 0 ? hand : follow | (hand & CardMask.Jokers);
            var ours = seat % 2 == team;
            var best = ours ? -1 : int.MaxValue;
            for (var bits = legal; bits != 0; bits &= bits - 1)
            {
                var card = CardMask.Lowest(bits);
                var slot = TrickRule.SlotValue(led, card, bid, byHand: false, out var ledAfter);
                var saved = slots[seat];
                slots[seat] = slot;
                hands[seat] &= ~CardMask.Of(card);
                var tricks = Trick(hands, leader, played + 1, ledAfter, slots, bid, team);
                hands[seat] |= CardMask.Of(card);
                slots[seat] = saved;
                best = ours ? Math.Max(best, tricks) : Math.Min(best, tricks);
            }
            return best;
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
