/*
 * Takes statements from the how-to-play pages and gets the same facts from the game: from a
 * running table, from game data filled in by hand, or from constants. AssertSays ties a test to
 * the wording, while the turn order and the scoring table are read out of the text with regular
 * expressions and used as the expected values. Scored is the common path for points, behind both
 * the single statements and the table.
 */
using System.Text.RegularExpressions;
using com.kelm.cardgames.quill;
using Tresk.Game.App.Info;
using Tresk.Game.Tests.App.Table;

namespace Tresk.Game.Tests.App.Info;

/// <summary>
/// The how-to-play pages against the rules code: each rule statement a page makes is found on its page
/// word for word and checked against what the match really does, so neither can change without the other.
/// </summary>
public sealed class HowToPlayRulesTests
{
    /// <summary>
    /// Single throws unless exactly one page has the title, so a renamed page fails the test.
    /// Paragraphs are joined with one space, so a statement may run over a paragraph break.
    /// </summary>
    private static string Page(string title) =>
        string.Join(" ", HowToPlayPages.All.Single(p => p.Title == title).Paragraphs);

    /// <summary>
    /// The comparison is ordinal, so a changed capital or comma is enough to fail.
    /// </summary>
    private static void AssertSays(string title, string statement) =>
        Assert.True(Page(title).Contains(statement, StringComparison.Ordinal), $"page \"{title}\" no longer says: {statement}");

    [Fact]
    public void TurnOrder_IsTheOrderTheMatchPassesTheTurnIn()
    {
        const string statement = "passes to the right: from you to Right, then to Top, then to Left, and back to you.";
        AssertSays("The table and the deal", statement);
        // The names come out in the order of the sentence: you, Right, Top, Left, you. The
        // small-letter "right" does not match. Five names mean four moves, which is why the loop
        // below runs four times.
        var told = Regex.Matches(statement, "you|Right|Top|Left").Select(m => m.Value).ToArray();

        var rig = new TableRig(seed: 1);
        rig.Host.Advance(0.5);
        var data = rig.Data;
        var seat = data.GetUserSeat();
        var played = new List<string> { "you" };
        for (var i = 0; i < 4; i++)
        {
            seat = data.GetNextSeat(seat);
            played.Add(seat == data.GetUserSeat() ? "you" : data.GetParticipantDisplayName(seat));
        }
        Assert.Equal(told, played);
        // And each name stands where the page places it: Right on the right of the screen, Left on the left, Top above.
        var x = Enumerable.Range(1, 3).Select(s => rig.View.seatViews[s].Node.Position).ToArray();
        // The array starts at view 1, so x[0] is Right, x[1] is Top and x[2] is Left, measured
        // from zero at the middle.
        Assert.True(x[0].X > 0 && x[2].X < 0 && x[1].Y > 0);
    }

    [Fact]
    public void TheDeck_AndTheDeal_AreWhatThePageDescribes()
    {
        AssertSays("The table and the deal", "The game uses 36 cards: the 7 up to the ace of every suit, the 6 of clubs and the 6 of spades, and two jokers, one red and one black.");
        AssertSays("The table and the deal", "Every deal gives each player nine cards.");

        var rig = new TableRig(seed: 9);
        // The hands are read at the user's first step, while they are still whole: four times nine
        // is the full deck of 36.
        rig.RunToUserStep();
        var hands = Enumerable.Range(0, 4).Select(rig.DataHandRaws).ToArray();
        Assert.All(hands, h => Assert.Equal(9, h.Length));
        // Ranks counted from the two (0) to the ace (12): the 7 is 5, the 6 is 4.
        var described = Enumerable.Range(1, 52).Where(raw => CardUtil.GetCardRankZero(raw) >= 5
                || (CardUtil.GetCardRankZero(raw) == 4 && (CardUtil.IsClubs(raw) || CardUtil.IsSpades(raw))))
            .Append(QuillDeck.BLACK_JOKER).Append(QuillDeck.RED_JOKER).Order().ToArray();
        // Eight ranks from 7 to ace in four suits make 32, the two black sixes make 34, and the
        // jokers make 36.
        Assert.Equal(36, described.Length);
        // Comparing the sorted cards shows both that none is missing and that none is dealt twice.
        Assert.Equal(described, hands.SelectMany(h => h).Order().ToArray());
    }

    [Fact]
    public void Bidding_RangeAndForcedBid_AreTheMatchsOwn()
    {
        AssertSays("Bidding and the forced bid", "a number of tricks from 5 to 9");
        AssertSays("Bidding and the forced bid", "If the first three players all pass, the fourth player must bid 5.");
        Assert.Equal((5, 9), (GameController.BID_DEFAULT, GameController.BID_MAX));

        // Three computers pass before the user, who is last to bid: the user cannot pass, and bids the forced 5.
        var rig = new TableRig(seed: 2, computers: (random, _) => new PassingPlayer(random));
        Assert.Equal(UserStep.Bid, rig.RunToUserStep());
        // Three passes before the user's step prove that the user bids fourth, which the forced
        // bid depends on.
        Assert.Equal(3, rig.Data.bidPassCount);
        Assert.False(rig.View.bidView!.btnPass!.Interactable);
        // The button is clicked without choosing a number first, so 5 must be what the view
        // already offers.
        rig.View.bidView.btnBid!.Click();
        Assert.Equal(5, rig.Data.GetCurrentBid(0));
        Assert.True(rig.Data.isMalzom);
    }

    /// <summary>
    /// Passes at each bid and leaves the play of cards to a standard player, so the user can be
    /// brought to the forced bid whatever cards are dealt.
    /// </summary>
    private sealed class PassingPlayer(Tresk.Engine.Randomness.IRandomSource random) : IComputerPlayer
    {
        private readonly com.kelm.cardgames.quill.ai.StandardComputerPlayer _cards = new(random);

        public int PlayCard(AbstractGameData gameData, int participantSerial, int seat) => _cards.PlayCard(gameData, participantSerial, seat);

        public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => (GameController.BID_PASS, 3);
    }

    /// <summary>
    /// A failed 7 gives the others 2 x 7 = 14, but a failed forced 5 gives them 5 only once. In
    /// these rows a made 9 is the bid whose points change with the match length and the team: 36 in
    /// a match to 51, and 18 for the opponents in a match to 26.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int, int> Scores => new()
    {
        // statement, bid, the bidders' tricks, forced, match length, the bidders' points, the others' points
        { "a made 5 scores 5 points", 5, 5, false, 51, 5, 0 },
        { "a made 8 scores 8", 8, 8, false, 51, 8, 0 },
        { "A made bid of 9 is worth much more: 36 points", 9, 9, false, 51, 36, 0 },
        { "(18 for your opponents in a match to 26)", 9, 9, false, 26, 18, 0 },
        { "If the bidding team falls short, the other team scores twice the bid.", 7, 6, false, 51, 0, 14 },
        { "After a failed forced bid they score the bid once.", 5, 4, true, 51, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void Scoring_IsWhatThePageSays(string statement, int bid, int tricks, bool forced, int length, int bidders, int others)
    {
        AssertSays("Scoring", statement);
        // The opponents' bid where the page speaks of the opponents, the user's team's otherwise.
        var bidWinner = statement.Contains("opponents", StringComparison.Ordinal) ? 1 : 0;
        // Only the statement about 18 points has the word "opponents", so it alone is scored with
        // seat 1 as the bidder.
        Assert.Equal((bidders, others), Scored(bidWinner, bid, tricks, forced, length));
    }

    /// <summary>The points the match gives for a game: the bidders' and the others', with either team bidding.</summary>
    private static (int Bidders, int Others) Scored(int bidWinner, int bid, int tricks, bool forced, int length)
    {
        // The values that decide the score are set by hand between Init and CalculateScores, so no
        // cards have to be played.
        var data = new GameDataOffline(4);
        data.Init();
        data.scoreLength = length;
        data.bidWinner = bidWinner;
        data.winningBid = bid;
        data.isMalzom = forced;
        // Partners sit two seats apart, and the tricks alternate between them: with bid winner 1
        // the bidders' go to seats 1 and 3, and the rest of the nine go to seats 0 and 2.
        for (var i = 0; i < tricks; i++) data.AddLeadGain(bidWinner % 2 + 2 * (i % 2));
        for (var i = 0; i < 9 - tricks; i++) data.AddLeadGain(1 - bidWinner % 2 + 2 * (i % 2));
        data.CalculateScores();
        var (team0, team1) = (data.lastScore.team0, data.lastScore.team1);
        // Team 0 is seats 0 and 2, so for an odd bid winner the pair is swapped to keep the
        // bidders first.
        return bidWinner % 2 == 0 ? (team0, team1) : (team1, team0);
    }

    [Fact]
    public void TheScoringTable_GivesEveryBidsPoints_AsTheMatchScoresThem()
    {
        // Both bracketed parts are optional, so groups 3 and 5 may be empty and are tested with
        // Success before they are parsed.
        var rows = Regex.Matches(Page("Scoring table"),
            @"Bid (\d): made \+(\d+)(?: \(\+(\d+) for your opponents in a match to 26\))?, failed \+(\d+)(?: \(\+(\d+) after the forced 5\))?");
        // Without this check a row that no longer matched the pattern would drop out of the loop
        // below unnoticed.
        Assert.Equal([5, 6, 7, 8, 9], rows.Select(r => int.Parse(r.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
        foreach (Match row in rows)
        {
            int Number(int group) => int.Parse(row.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
            var bid = Number(1);
            foreach (var bidWinner in new[] { 0, 1 })
            {
                Assert.Equal((Number(2), 0), Scored(bidWinner, bid, bid, false, 51));
                // The amount in brackets is for the opponents only; a bid by the user's team earns
                // the ordinary points in a match to 26 as well.
                var opponentsIn26 = bidWinner == 1 && row.Groups[3].Success ? Number(3) : Number(2);
                Assert.Equal((opponentsIn26, 0), Scored(bidWinner, bid, bid, false, 26));
                // One trick short is the narrowest failure: the bidders get nothing, and the
                // others get group 4, or group 5 if the bid was forced.
                Assert.Equal((0, Number(4)), Scored(bidWinner, bid, bid - 1, false, 51));
                if (row.Groups[5].Success) Assert.Equal((0, Number(5)), Scored(bidWinner, bid, bid - 1, true, 51));
            }
        }
    }

    /// <summary>
    /// The black joker, 53, appears twice with the same sentence: it beats 51 when that is the
    /// highest trump out, but loses to 52, the ace. In the last row 40, the lowest trump, still
    /// beats 13.
    /// </summary>
    public static TheoryData<string, int[], int> CardOrder => new()
    {
        // statement, the four cards of a trick as the match ranks them (trumps 40..52, 52 the ace of trumps), the seat that wins
        { "The red joker beats every card.", [44, 54, 52, 53], 1 },
        { "The black joker beats every card except the red joker and the ace of trumps.", [44, 53, 51, 40], 1 },
        { "The black joker beats every card except the red joker and the ace of trumps.", [44, 53, 52, 40], 2 },
        { "The highest card of the led suit wins, unless a trump was played: then the highest trump wins.", [13, 40, 12, 11], 1 },
    };

    [Theory]
    [MemberData(nameof(CardOrder))]
    public void CardOrder_IsWhatThePageSays(string statement, int[] trick, int winner)
    {
        AssertSays("Who wins a trick", statement);
        var data = new GameDataOffline(4);
        (data.play1, data.play2, data.play3, data.play4) = (trick[0], trick[1], trick[2], trick[3]);
        // The answer counts seats from 0, so play2 is seat 1: with 44, 54, 52 and 53 the red
        // joker, 54, gives 1.
        Assert.Equal(winner, data.GetGainer());
    }

    [Fact]
    public void MatchLengths_AreTheOffersOfTheSettings()
    {
        AssertSays("The match", "26, 51 or 101 points");
        AssertSays("The match", "the default is 51");
        // The lengths are written out here as well as on the page, so a new one has to be changed
        // in the settings, the page and this test together.
        Assert.Equal([26, 51, 101], GameSettings.ScoreLengths);
        Assert.Equal(51, GameSettings.DEFAULT_SCORE_LENGTH);
    }
}
