using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;
using Tresk.Rules.Tests.Ai;

namespace Tresk.Rules.Tests.Bidding;

public sealed class BiddingLogicTests
{
    private static List<Card> Hand(string cards) => AiTable.Raws(cards).Select(raw =>
    {
        var card = new Card();
        QuillDeck.SetValuesForCard(card, raw);
        return card;
    }).ToList();

    private static List<Card> JokerHand(string cards)
    {
        var hand = Hand(string.Join(' ', cards.Split(' ').Where(c => c is not ("rj" or "bj"))));
        foreach (var joker in cards.Split(' ').Where(c => c is "rj" or "bj"))
        {
            var card = new Card();
            card.SetValues(AiTable.Raw(joker), 10, joker == "rj" ? 14 : 13, -1);
            hand.Add(card);
        }
        return hand;
    }

    [Theory]
    // Three side aces, the heart king, three small trumps and the red joker alone: the joker's extra trick
    // is taken back on draws below 60, which drops the hand from 7 to 5 (6 without a trump honour and with
    // three trumps is cut to 5).
    [InlineData(0, 5)]
    [InlineData(59, 5)]
    [InlineData(60, 7)]
    [InlineData(99, 7)]
    public void RedJokerAlone_IsDiscountedOnDrawsBelowSixty(int draw, int expected)
    {
        var random = new ScriptedRandomSource(draw);
        var estimate = new BiddingLogic(random).TakeCallFromPc(JokerHand("Ah Kh Ac 7c Ad 7s 8s 9s rj"), 0);
        Assert.Equal(expected, estimate);
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    // Six top trumps, both jokers and a side ace: 4 honour tricks + 2 jokers + a ruff + a long-trump trick = 8,
    // which the scale turns into 7.
    [InlineData("As Ks Qs Js Ts 9s Ah bj rj", 7)]
    // Nothing at all: 0 honours, −2 without jokers, −2 for weak trumps; the floor is 1.
    [InlineData("7h 8h 9h 7c 8c 9c 7d 8d 9d", 1)]
    // Four trumps headed by A K Q: valued 4, but three of the four top trumps make it worth the lowest bid.
    [InlineData("As Ks Qs 7s 7h 8h 7c 8c 9d", 5)]
    public void TakeCallFromPc_ValuesHands(string cards, int expected)
    {
        var estimate = new BiddingLogic(new SeededRandomSource(3)).TakeCallFromPc(JokerHand(cards), 0);
        Assert.Equal(expected, estimate);
    }

    [Theory]
    // hand, scripted draws → estimate; each worked out step by step: honours, jokers, spare trumps, ruffs of
    // short suits (diamonds, clubs, hearts), long A-K suits, long trumps, weak trumps, then the bid rules
    // spare trumps ruff a singleton diamond and a doubleton club: 2 + 2 jokers + 2 ruffs = 6
    [InlineData("As 9s 8s 7s Ac 7c 8d bj rj", new int[0], 6)]
    // K without the A costs a spare trump: 3 + 2 ruffs = 5 (a Q alone costs three: no ruff, 3)
    [InlineData("Ks 9s 8s 7s 6s Ac Ad 7h bj", new int[0], 5)]
    [InlineData("Qs 9s 8s 7s 6s Ac Ad 7h bj", new int[0], 3)]
    // a lone trump K makes its spare back and ruffs the clubs: 4 + 2 + 1 = 7 → 6; six with one trump → 5,
    // and five with one trump → 4
    [InlineData("Ks Ac Ad Kc 7h 8h 9h bj rj", new int[0], 4)]
    // A-K hearts five long with three trumps lose one (3); the same suit beside four trumps does not, but
    // without a joker the hand is worth 2
    [InlineData("As Ks 7s Ah Kh Qh Jh Th bj", new int[0], 3)]
    [InlineData("As Ks 7s 8s Ah Kh Qh Jh Th", new int[0], 2)]
    // long trumps: A-K with seven trumps adds two (6); A-Q adds one (5, and the one-in-five raise not drawn);
    // A-J adds one (4) where the bare A adds nothing (3)
    [InlineData("As Ks Ts 9s 8s 7s 6s Ah bj", new int[0], 6)]
    [InlineData("As Qs Ts 9s 8s 7s 6s Ah bj", new[] { 99 }, 5)]
    [InlineData("As Js 9s 8s 7s 6s Ah 7h bj", new int[0], 4)]
    [InlineData("As Ts 9s 8s 7s 6s Ah 7h bj", new int[0], 3)]
    // two trumps without A or K lose two: 8 → 6 → 5 for two trumps → 4 without the ace
    [InlineData("Js 7s Ah Kh Ac Kc Ad Kd bj", new int[0], 4)]
    // the bid rules: six with two trumps → 5; five with one trump → 4; five with two trumps and no ace → 4
    [InlineData("As Ks Ah Kh Ac Kc Ad 7d bj", new int[0], 5)]
    [InlineData("As Ah Kh Ac 7c Ad 7d 8d bj", new int[0], 4)]
    [InlineData("Ks 7s Ah Kh Ac 7c Ad 7d bj", new int[0], 4)]
    // six with three small trumps and no A, K or Q → 5; six with four trumps, no A, K or red joker → 5
    [InlineData("Js 8s 7s Ah Kh Ac Ad 7d bj", new int[0], 5)]
    [InlineData("Js 9s 8s 7s Ah Kh Ac Ad bj", new int[0], 5)]
    // five with A, K and both jokers → 6
    [InlineData("As Ks 7s 8h 9h 7c 8c bj rj", new int[0], 6)]
    // five with three trumps headed A-K and the red joker: raised on a draw below 50 (the first draw keeps
    // the red joker's trick)
    [InlineData("As Ks 7s Ah 9h 7c 8c 7d rj", new[] { 60, 49 }, 6)]
    [InlineData("As Ks 7s Ah 9h 7c 8c 7d rj", new[] { 60, 50 }, 5)]
    [InlineData("As Ks 7s Ah 9h 7c 8c 7d rj", new[] { 59 }, 4)]
    // five with four trumps, the A and a joker: raised on a draw below 20
    [InlineData("As Qs 8s 7s 6s Ac Ad 7h bj", new[] { 19 }, 6)]
    [InlineData("As Qs 8s 7s 6s Ac Ad 7h bj", new[] { 20 }, 5)]
    // weak hands: four trumps and the red joker make the lowest bid when a side ace is held; without one
    // and with every side suit held they do not
    [InlineData("9s 8s 7s 6s Ah 7h 7c 7d rj", new[] { 0 }, 5)]
    [InlineData("9s 8s 7s 6s Kh 7h 7c 7d rj", new[] { 0 }, 4)]
    // no joker, a trump honour, four trumps, one side K-Q and two side aces → 5; with one side ace → 1
    [InlineData("Qs 8s 7s 6s Kh Qh Ac Ad 7d", new int[0], 5)]
    [InlineData("Qs 8s 7s 6s Kh Qh Ac 7d 8d", new int[0], 1)]
    // no joker, trump A-K and four trumps: two side suits of K-Q → 5; one → stays 3
    [InlineData("As Ks 7s 6s Kh Qh Kc Qc 7d", new int[0], 5)]
    [InlineData("As Ks 7s 6s Kh Qh 7c 8c 7d", new int[0], 3)]
    public void TakeCallFromPc_FollowsEveryStepOfTheEstimate(string cards, int[] draws, int expected)
    {
        var random = new ScriptedRandomSource(draws);
        Assert.Equal(expected, new BiddingLogic(random).TakeCallFromPc(JokerHand(cards), 0));
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData(true, 5, 1)]
    [InlineData(true, 9, 1)]
    [InlineData(true, 4, 0)]
    [InlineData(true, AbstractGameData.BID_PASS, 0)]
    [InlineData(false, 5, 0)]
    public void PartnersBid_RaisesTheBidOnlyWhenTheBidderNamesTrump(bool dynamicTrump, int partnerBid, int raise)
    {
        (int bid, int trump) BidWith(int partnerCall)
        {
            var table = new AiTable(seat1: "As Ks Qs Js Ts 9s Ah bj rj");
            table.Data.isDynamicTrump = dynamicTrump;
            table.Data.SetCurrentBid(partnerCall, 3);
            return new BiddingLogic(new SeededRandomSource(7)).Bid(table.Data, 1);
        }

        var alone = BidWith(-1);
        var supported = BidWith(partnerBid);
        Assert.Equal(alone.bid + raise, supported.bid);
        Assert.Equal(alone.trump, supported.trump);
        if (!dynamicTrump) Assert.Equal(CardUtil.SPADE, supported.trump);
    }

    [Theory]
    // A long heart suit is the trump to name, though it was dealt outside the spade block.
    [InlineData("Ah Kh Qh Jh Th 9h 7c 8d bj", CardUtil.HEART)]
    [InlineData("7h Ac Kc Qc Jc Tc 9c 8d bj", CardUtil.CLUB)]
    [InlineData("7h 8c Ad Kd Qd Jd Td 9d bj", CardUtil.DIAMOND)]
    [InlineData("7h 8c 9d As Ks Qs Js Ts bj", CardUtil.SPADE)]
    public void Bid_NamesTheSuitThatValuesBest(string cards, int suit)
    {
        var table = new AiTable(seat2: cards);
        var before = table.Hand(2);

        var (bid, trump) = new BiddingLogic(new SeededRandomSource(1)).Bid(table.Data, 2);

        Assert.Equal(suit, trump);
        Assert.InRange(bid, 5, 8);
        Assert.Equal(before, table.Hand(2));
        Assert.All(table.Data.playerCards[2], c => Assert.Equal(-1, c.visibleState));
    }

    [Theory]
    // old points, new points, old count, new count → keeps the new suit?
    [InlineData(13, 10, 3, 5, true)]   // fewer points, two more cards: replaces
    [InlineData(13, 10, 3, 4, false)]  // fewer points, only one more card: does not
    [InlineData(10, 13, 5, 3, false)]  // more points, but two cards shorter: kept out
    [InlineData(10, 13, 4, 3, true)]   // more points, one card shorter: replaces
    [InlineData(10, 10, 3, 4, true)]   // equal points: the longer suit
    [InlineData(10, 10, 4, 3, false)]
    public void SelectFromTwoSuit_WeighsHonoursAgainstLength(int oldPoints, int newPoints, int oldCount, int newCount, bool takesNew)
    {
        var points = new int[4];
        var counts = new int[4];
        points[CardUtil.SPADE] = oldPoints;
        points[CardUtil.HEART] = newPoints;
        counts[CardUtil.SPADE] = oldCount;
        counts[CardUtil.HEART] = newCount;

        var chosen = BiddingLogic.SelectFromTwoSuit(CardUtil.SPADE, CardUtil.HEART, points, counts, new int[4, 13]);

        Assert.Equal(takesNew ? CardUtil.HEART : CardUtil.SPADE, chosen);
    }

    [Theory]
    // Equal points and length: the new suit only when it holds an honour the kept suit lacks.
    [InlineData(new[] { CardUtil.RANK_A }, new[] { CardUtil.RANK_K, CardUtil.RANK_J }, true)]
    [InlineData(new[] { CardUtil.RANK_K, CardUtil.RANK_J }, new[] { CardUtil.RANK_A }, true)]
    [InlineData(new[] { CardUtil.RANK_Q, CardUtil.RANK_10 }, new[] { CardUtil.RANK_Q, CardUtil.RANK_10 }, false)]
    public void SelectFromTwoSuit_EqualSuitsGoToTheNewOneOnlyForAMissingHonour(int[] oldRanks, int[] newRanks, bool takesNew)
    {
        var ranks = new int[4, 13];
        foreach (var r in oldRanks) ranks[CardUtil.DIAMOND, r] = 1;
        foreach (var r in newRanks) ranks[CardUtil.CLUB, r] = 1;
        var points = new int[4];
        var counts = new int[4];
        points[CardUtil.DIAMOND] = points[CardUtil.CLUB] = 10;
        counts[CardUtil.DIAMOND] = counts[CardUtil.CLUB] = 3;

        var chosen = BiddingLogic.SelectFromTwoSuit(CardUtil.DIAMOND, CardUtil.CLUB, points, counts, ranks);

        Assert.Equal(takesNew ? CardUtil.CLUB : CardUtil.DIAMOND, chosen);
    }
}
