using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Ai;

/// <summary>The members of the strategy chain one by one, each on the smallest table that shows its rule.</summary>
public sealed class StrategyMemberTests
{
    private static AiTable Seat(AiTable table, string hand)
    {
        var seat = table.Next;
        foreach (var raw in AiTable.Raws(hand)) table.Data.playerCards[seat].Add(table.Data.deck.DealCardWithRawValue(raw)!);
        table.Data.playerCards[seat].Sort(table.Data.cardColorComparatorAsc);
        return table;
    }

    private static int[] Values(AiTable table) => CardUtil.ToValueArray(table.Data.playerCards[table.Next]);

    private static int Raw(string? card) => card is null ? -1 : AiTable.Raw(card);

    [Theory]
    // hand of the leading bidder (seat 1), cards gone, draws → led trump
    [InlineData("As Ks Qs Js Ts 7h", "", new int[0], "As")]             // every top trump here: the highest
    [InlineData("Ks Qs Js Ts 7h 8h", "", new[] { 50 }, "Ks")]            // the ace missing: from the top on draws up to 50
    [InlineData("Ks Qs Js Ts 7h 8h", "", new[] { 51 }, "Ts")]            // and from the bottom above
    [InlineData("As Ks Qs 9s 8s 7s 6s 7h", "", new int[0], "As")]        // seven trumps: the ace first
    [InlineData("Ks Js 9s 8s 7s 6s Ts 7h", "", new int[0], "Js")]        // seven trumps, the ace out, K and J held: the jack
    [InlineData("Qs 9s 7s 7h 8h 9h", "As Ks", new[] { 60 }, "Qs")]       // half the trumps, the top ones gone: the queen is good
    [InlineData("9s 7s 7h 8h 9h 7c", "", new int[0], "7s")]              // two trumps: the lowest
    public void PlayTrumpAsBidder_DrawsTrumpsFromTheTopOfWhatIsAccountedFor(string hand, string gone, int[] draws, string expected)
    {
        var table = Seat(new AiTable().Bid(1, 6).Gone(gone).Trick(1, ""), hand);
        Assert.Equal(Raw(expected), table.ComputerFor(1, draws).PlayTrumpAsBidder(table.Data, 0, Values(table), 1));
    }

    [Theory]
    // hand, gone → the one-card-then-trumps lead
    [InlineData("7s 8s 7h", "", "7s")]
    [InlineData("7s 8s 7h 8h", "", null)]
    public void PlayAllTrumpCardThenPlaySmallCard_KeepsLeadingTrumpsWhileOnlyThePartnerCanRuff(string hand, string gone, string? expected)
    {
        var table = new AiTable().Gone(gone).Trick(1, "").Void(1, 0, CardUtil.SPADE).Void(1, 2, CardUtil.SPADE);
        Seat(table, hand);
        Assert.Equal(Raw(expected), table.ComputerFor(1).PlayAllTrumpCardThenPlaySmallCard(table.Data, 0, Values(table), 1));
    }

    [Theory]
    [InlineData("7h Kc 8d 7s", "Ac", "Kc")]
    [InlineData("7h Kc 8d 7s", "", null)]
    public void PlayAllLeadCardsWhenOpponentIsOutOfTrump_CashesGoodSideCards(string hand, string gone, string? expected)
    {
        var table = new AiTable().Gone(gone).Trick(1, "").Void(1, 0, CardUtil.SPADE).Void(1, 2, CardUtil.SPADE);
        Seat(table, hand);
        Assert.Equal(Raw(expected), table.ComputerFor(1).PlayAllLeadCardsWhenOpponentIsOutOfTrump(table.Data, 0, Values(table), 1));
    }

    [Theory]
    // the defenders of a 6 (seat 1 of team 1, target 4) with enough good cards draw trumps first
    [InlineData("As Ks Ah Ac 7d", "rj", "As")]
    [InlineData("Ks 7s Kh Ah Ac Ad", "rj", "7s")]  // four good side cards, but the top trump is not good: the lowest
    [InlineData("Ks 7s Ah 8c 7d", "rj", null)]     // not enough good cards
    public void PlayTrumpFirstThenOtherLeadCards_DrawsTrumpsWithTheTricksInHand(string hand, string gone, string? expected)
    {
        var table = Seat(new AiTable().Bid(0, 6).Gone(gone).Trick(1, ""), hand);
        Assert.Equal(Raw(expected), table.ComputerFor(1).PlayTrumpFirstThenOtherLeadCards(table.Data, 0, Values(table), 1));
    }

    [Theory]
    [InlineData("9h", "Ah Qh 7h", "Qh")]           // finesse the queen
    [InlineData("9h", "Ah Kh Qh", null)]           // holding the king there is nothing to finesse
    [InlineData("9h 7s", "Ah Qh", null)]           // not behind a ruff
    [InlineData("Qh", "Ah Jh", null)]              // the jack does not beat play
    public void PlayRiskyCardToGetDoubleLead_FinessesBelowTheAce(string trick, string hand, string? expected)
    {
        var table = Seat(new AiTable().Trick(0, trick), hand);
        Assert.Equal(Raw(expected), table.ComputerFor(table.Next).PlayRiskyCardToGetDoubleLead(table.Data, table.Serial, Values(table), table.Next));
    }

    [Theory]
    // partner led the trump jack (or queen); the third seat holds the ace and keeps it back while many trumps are out
    [InlineData("Js 7h", "As 8s 7c", "", "8s")]
    [InlineData("Js 7h", "As Ks 7c", "", null)]
    [InlineData("Qs 7h", "As 8s 7c", "", "8s")]
    [InlineData("Qs 7h", "As 8s 7c", "Ks", null)]        // the king is gone
    [InlineData("Qs 7s", "As 8s 7c", "", null)]          // fewer than six trumps outside
    public void PlayAccordingToPartnerPlay_KeepsTheAceBehindThePartnersHonour(string trick, string hand, string gone, string? expected)
    {
        var table = Seat(new AiTable().Gone(gone).Trick(0, trick), hand);
        Assert.Equal(Raw(expected), table.ComputerFor(2).PlayAccordingToPartnerPlay(table.Data, 2, Values(table), 2));
    }

    [Theory]
    // the bidder's partner (seat 3 bid), void in hearts, ruffs with a lone trump honour that beats play
    [InlineData(0, "9h", "Ks 7c 8c", "Ks")]
    [InlineData(0, "9h", "Js 7c 8c", null)]        // one trump: only the K or Q
    [InlineData(0, "9h", "Ks Qs 7c", "Ks")]        // two trumps: K when K and Q are held
    [InlineData(0, "9h", "Qs 7s 7c", "Qs")]
    [InlineData(0, "9h", "Js 7s 6s 7c", "Js")]     // three trumps: the J
    public void PlaySingleTrumpType_KQJ_RuffsWithAShortTrumpHonour(int leader, string trick, string hand, string? expected)
    {
        var table = Seat(new AiTable().Bid(3, 6).Trick(leader, trick), hand);
        Assert.Equal(Raw(expected), table.ComputerFor(table.Next).PlaySingleTrumpType_KQJ(table.Data, table.Serial, Values(table), table.Next));
    }

    [Theory]
    // leading (seat 1, partner seat 3 the bidder), one side suit at a time
    [InlineData("Kh Qh 7c 8c 9c", CardUtil.HEART, "Kh")]
    [InlineData("Qh 8h 7c 8c 9c", CardUtil.HEART, "Qh")]
    [InlineData("Jh 7c 8c 9c", CardUtil.HEART, "Jh")]      // a single honour
    [InlineData("Kh Qh 7c rj", CardUtil.HEART, null)]      // never while holding the red joker
    [InlineData("Kh 7c bj", CardUtil.HEART, null)]         // a single king stays with the black joker
    public void PlaySingleNonTrumpType_KQJ_LeadsAShortHonourForTheBidder(string hand, int suit, string? expected)
    {
        var table = Seat(new AiTable().Bid(3, 6).Trick(1, ""), hand);
        Assert.Equal(Raw(expected), table.ComputerFor(1).PlaySingleNonTrumpType_KQJ(table.Data, 0, 1, suit));
    }

    [Theory]
    // hand, gone → discard that shortens the shortest suit (clubs here)
    [InlineData("7c Kc 7s", "", "7c")]             // K over a small card, the ace out: the small one
    [InlineData("7c Kc 7s", "Ac", "7c")]           // the king is good and the small card is no part of it
    [InlineData("Qc Kc 7s", "Ac", null)]           // a good K-Q sequence stays
    [InlineData("9c 7s", "", "9c")]                // a single card that is not good
    [InlineData("Ac 7s", "", null)]                // a single good card stays
    [InlineData("7c 8c Ac 7s", "", "7c")]          // three cards under a good ace
    [InlineData("Qc Kc Ac 7s", "", null)]          // a solid run stays
    // a good top is read alike for two and three clubs: touching cards under it stay, a gap is thrown
    [InlineData("Kc Ac 7s", "", null)]
    [InlineData("Jc Ac 7s", "", "Jc")]
    [InlineData("7c Kc Ac 7s", "", "7c")]
    [InlineData("Jc Qc Kc 7s", "Ac", null)]
    [InlineData("Jc Kc 7s", "Ac", "Jc")]
    [InlineData("9c Qc Kc 7s", "Ac", "9c")]
    public void PlayGapCardToMakeSideOffForFutureTrumpForSuit_ThrowsTowardsAVoid(string hand, string gone, string? expected)
    {
        var table = Seat(new AiTable().Gone(gone).Trick(1, ""), hand);
        var count = AiTable.Raws(hand).Count(r => CardUtil.GetCardSuit(r) == CardUtil.CLUB);
        var c = table.ComputerFor(1).PlayGapCardToMakeSideOffForFutureTrumpForSuit(table.Data, table.Data.playerCards[1], CardUtil.CLUB, count, 1);
        Assert.Equal(Raw(expected), c);
    }

    [Theory]
    // seat 1 leads for its partner (seat 3) who won the bid; hand, cards gone, draws → led trump
    [InlineData("As 8s 7s 7h 8h", "", new int[0], "As")]
    [InlineData("Ks 8s 7s 7h 8h", "", new[] { 49 }, "Ks")]
    [InlineData("Ks 8s 7s 7h 8h", "", new[] { 50 }, null)]        // the K is no good card yet
    [InlineData("Qs 8s 7s 7h 8h", "", new[] { 39 }, "Qs")]
    [InlineData("Js 8s 7s 7h", "", new[] { 29 }, "Js")]
    [InlineData("Js 8s 7s 7h", "", new[] { 30 }, null)]
    [InlineData("Ks 8s 7s 7h", "As", new[] { 50 }, "Ks")]         // the ace gone: the K
    [InlineData("Qs 8s 7s 7h", "As Ks", new[] { 40 }, "Qs")]
    [InlineData("Ks Qs 9s 8s 7s 6s 7h", "", new[] { 50, 40, 49 }, "Ks")] // six trumps, none played: K or Q
    [InlineData("Ks Qs 9s 8s 7s 6s 7h", "", new[] { 50, 40, 50 }, "Qs")]
    [InlineData("Ks Js 9s 8s 7s 6s 7h", "", new[] { 50, 30 }, "Js")]
    [InlineData("Ks Ts 9s 8s 7s 6s 7h", "", new[] { 50 }, "Ts")]
    [InlineData("Ts 8s 7s 7h", "As Ks Qs Js", new int[0], "Ts")]  // the top trump left is good
    [InlineData("Ks Qs 7h", "6s 7s 8s 9s Ts Js", new int[0], "Qs")] // two trumps, one outside: the lowest
    [InlineData("As Qs 7h", "6s 7s 8s 9s Ts Js rj", new int[0], "As")] // or the top one when it is good
    [InlineData("Ks Qs 7h", "6s 7s 8s 9s Ts", new int[0], null)]  // two outside: keep them
    public void PlayTrumpAsBidderPartner_LeadsTrumpsForTheBidder(string hand, string gone, int[] draws, string? expected)
    {
        var table = Seat(new AiTable().Bid(3, 6).Gone(gone).Trick(1, ""), hand);
        var computer = table.ComputerFor(1, draws);
        Assert.Equal(Raw(expected), computer.PlayTrumpAsBidderPartner(table.Data, 0, Values(table), 1));
    }

    [Fact]
    public void PlayTrumpAsBidderPartner_LeavesTrumpsAloneWhenTheOpponentsHaveNone()
    {
        var table = new AiTable().Bid(3, 6).Trick(1, "").Void(1, 0, CardUtil.SPADE).Void(1, 2, CardUtil.SPADE);
        Seat(table, "As 8s 7s 7h");
        Assert.Equal(-1, table.ComputerFor(1).PlayTrumpAsBidderPartner(table.Data, 0, Values(table), 1));
    }

    [Theory]
    // trick from seat 0, hand of the seat to act → discard; the partner's card is good (or was ruffed by it)
    [InlineData("Ah 7h", "7c Kc 7s 8d 9d Td", "7c")]     // the lone trump is the shortest holding: the clubs go
    [InlineData("Kh 7h", "7c Kc 7s 8d 9d Td", null)]     // the partner's K may lose
    [InlineData("Ah 8s", "7c Kc 7s 8d 9d Td", null)]     // an opponent ruffed
    [InlineData("9h Ah 7h", "7c Kc 7s 8d 9d Td", "7c")]  // fourth seat behind the partner's ace
    [InlineData("Ah 8h", "7h 7c Kc 7s", null)]           // a heart to follow with
    [InlineData("Ah 7h", "7c Kc 8d", null)]              // no trump to ruff with later
    [InlineData("Ah 7h", "Ac Kc 6s 7s 8s 9s 8d Td", "8d")] // the club A-K stays: the diamonds go instead
    public void PlayGapCardToMakeSideOffForFutureTrump_ShortensASuitUnderThePartnersWinner(string trick, string hand, string? expected)
    {
        var table = Seat(new AiTable().Trick(0, trick), hand);
        var seat = table.Next;
        Assert.Equal(Raw(expected), table.ComputerFor(seat).PlayGapCardToMakeSideOffForFutureTrump(table.Data, table.Serial, Values(table), seat));
    }

    [Theory]
    // the bidder is the acting seat's partner; trick from seat 0, hand, suit asked → card
    [InlineData(3, "9h", "Kh Qh 7c 8c", CardUtil.HEART, "Kh")]
    [InlineData(3, "9h", "Qh 8h 7c", CardUtil.HEART, "Qh")]
    [InlineData(3, "Kh", "Qh 8h 7c", CardUtil.HEART, null)]      // nothing that beats the K
    [InlineData(3, "9h", "Jh 8h 7c", CardUtil.HEART, "Jh")]
    [InlineData(3, "9h", "Kh Qh 8h 7c", CardUtil.HEART, null)]   // three hearts
    [InlineData(3, "9h", "Kh Qh 7c rj", CardUtil.HEART, null)]   // never with the red joker
    [InlineData(3, "9h", "Kh Qh 7c 8c", CardUtil.CLUB, null)]    // not the suit led
    [InlineData(0, "9h Th", "Qh 8h 7c", CardUtil.HEART, "Qh")]   // third seat
    [InlineData(0, "9h 7s", "Qh 8h 7c", CardUtil.HEART, null)]   // behind a ruff
    public void PlaySingleNonTrumpType_KQJ_CoversWithAShortHonourWhenFollowing(int bidder, string trick, string hand, int suit, string? expected)
    {
        var table = Seat(new AiTable().Bid(bidder, 6).Trick(0, trick), hand);
        var seat = table.Next;
        Assert.Equal(Raw(expected), table.ComputerFor(seat).PlaySingleNonTrumpType_KQJ(table.Data, table.Serial, seat, suit));
    }
}
