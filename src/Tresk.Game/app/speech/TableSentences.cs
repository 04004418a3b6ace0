/*
 * Turns match events and prompts into the sentences the voice speaks. The methods keep no state:
 * TableAnnouncer passes in seats, cards, scores and the current detail level, then hands the
 * returned string to the speech service. SpokenWords supplies the names of seats, suits and cards
 * and makes verbs agree with the seat, so the wording here only joins those pieces.
 */
using System.Globalization;
using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Speech;

/// <summary>
/// What the table says as the match goes on, in brief or in full. Seats are the table's (0 you,
/// 1 right, 2 top, 3 left), cards their true values, teams 0 (you and Top) and 1 (Left and Right).
/// </summary>
public static class TableSentences
{
    public static string Dealt(int dealer, SpeechDetail detail) => detail == SpeechDetail.Brief
        ? SpokenWords.SeatDoes(dealer, "deal")
        : "New game. " + SpokenWords.SeatDoes(dealer, "deal") + ". Press R to hear your hand.";

    public static string Bid(int seat, int bid, SpeechDetail detail)
    {
        // A pass arrives as a special bid value, so it is told apart first and never read out as a
        // number.
        var pass = bid == GameController.BID_PASS;
        if (detail == SpeechDetail.Brief) return SpokenWords.Seat(seat) + (pass ? ", pass" : ", " + Number(bid));
        // The verb follows the seat: seat 1 passing gives "Right passes", seat 0 bidding 6 gives
        // "You bid 6".
        return pass ? SpokenWords.SeatDoes(seat, "pass") : SpokenWords.SeatDoes(seat, "bid") + " " + Number(bid);
    }

    public static string Trump(int seat, int suit, SpeechDetail detail) => detail == SpeechDetail.Brief
        ? "Trumps " + SpokenWords.Suit(suit)
        : SpokenWords.SeatDoes(seat, "name") + " " + SpokenWords.Suit(suit) + " as trumps";

    public static string CardPlayed(int seat, int trueValue, SpeechDetail detail) => detail == SpeechDetail.Brief
        ? SpokenWords.Seat(seat) + ", " + SpokenWords.Card(trueValue)
        : SpokenWords.SeatDoes(seat, "play") + " the " + SpokenWords.Card(trueValue);

    /// <summary>
    /// The counts must already include this trick; TableAnnouncer raises the winner's team before
    /// calling.
    /// </summary>
    public static string TrickWon(int seat, int ourTricks, int theirTricks, SpeechDetail detail)
    {
        var taker = seat == 0 ? "You take" : SpokenWords.Seat(seat) + " takes";
        return detail == SpeechDetail.Brief
            ? taker + " it"
            : taker + " the trick. Tricks: us " + Number(ourTricks) + ", them " + Number(theirTricks) + ".";
    }

    /// <summary>The end of a game: whether the bid was made, this game's points and the match's totals.</summary>
    public static string GameScored(GameSummary? summary, Score game, Score match, SpeechDetail detail)
    {
        // Capitalised because it opens the brief sentence; the full one lowercases it to follow
        // "This game: ".
        var points = "Us " + Number(game.team0) + ", them " + Number(game.team1);
        var totals = "match " + Number(match.team0) + " to " + Number(match.team1);
        if (detail == SpeechDetail.Brief) return points + "; " + totals;
        // With no summary recorded, the outcome is left out and the scores are still read.
        var outcome = summary is null ? "" : Outcome(summary) + ". ";
        return "Game over. " + outcome + "This game: " + points.ToLowerInvariant() + ". Match: us " + Number(match.team0)
            + ", them " + Number(match.team1) + ". Press Enter to go on.";
    }

    private static string Outcome(GameSummary summary)
    {
        // A non-empty end sentence from the summary replaces the made-or-failed wording.
        if (summary.EndSentence() is { Length: > 0 } early) return early;
        var whose = summary.bidder switch
        {
            0 => "Your bid of ",
            2 => "Top's bid of ",
            _ => "The opponents' bid of ",
        };
        return whose + Number(summary.bid) + (summary.isMade ? " was made with " : " failed with ")
            + Number(summary.bidderTeamTricks) + " tricks";
    }

    /// <summary>
    /// Our total comes first whoever won, so a loss may read "Left and Right win the match, 30 to
    /// 52".
    /// </summary>
    public static string MatchEnded(int winningTeam, Score match) =>
        (winningTeam == 0 ? "You and Top win the match, " : "Left and Right win the match, ")
        + Number(match.team0) + " to " + Number(match.team1);

    public static string YourTurn(SpeechDetail detail) => detail == SpeechDetail.Brief
        ? "Your turn"
        : "Your turn. Left and Right arrows pick a card, Enter plays it.";

    /// <summary>
    /// A forced bid is settled first and ignores the lowest value. Otherwise a lowest of 7 gives
    /// "Press 7 to 9".
    /// </summary>
    public static string YourBid(bool forced, int lowest, SpeechDetail detail)
    {
        if (forced) return detail == SpeechDetail.Brief ? "Your bid, forced 5" : "Your bid. The others passed: you must bid 5. Press Enter.";
        if (detail == SpeechDetail.Brief) return "Your bid";
        return "Your bid. Press " + Number(lowest) + " to 9 and Enter to bid, or P to pass.";
    }

    public static string NameTrumps(SpeechDetail detail) => detail == SpeechDetail.Brief
        ? "Name trumps"
        : "You won the bid. Name trumps: H, C, D or S, then Enter.";

    public static string ChosenBid(int bid) => "Bid " + Number(bid);

    /// <summary>
    /// The caller skips negative suits, which would otherwise be spoken as "jokers".
    /// </summary>
    public static string ChosenSuit(int suit) => SpokenWords.Suit(suit);

    public static string HighlightedCard(int trueValue, bool playable) =>
        SpokenWords.Card(trueValue) + (playable ? ", playable" : ", not playable");

    /// <summary>
    /// The invariant culture keeps the number format independent of the system's language.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
