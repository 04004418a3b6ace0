using System.Globalization;
using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Speech;

/// <summary>What the reading keys say: the hand by suit, the trick so far, the score and the bids.</summary>
public static class TableReadings
{
    /// <summary>"Hearts, trumps: ace, 9. Clubs: king. Jokers: red joker." Trumps first once named, then the other suits.</summary>
    public static string Hand(IReadOnlyCollection<int> trueValues, int trumps, SpeechDetail detail)
    {
        if (trueValues.Count == 0) return "Your hand is empty";
        var suits = new List<int> { CardUtil.HEART, CardUtil.CLUB, CardUtil.DIAMOND, CardUtil.SPADE };
        if (suits.Remove(trumps)) suits.Insert(0, trumps);
        var parts = new List<string>();
        foreach (var suit in suits)
        {
            var cards = trueValues.Where(v => !CardUtil.IsJoker(v) && CardUtil.GetCardSuit(v) == suit)
                .OrderByDescending(CardUtil.GetCardRankZero).Select(SpokenWords.Rank).ToList();
            if (cards.Count == 0) continue;
            var name = Capital(SpokenWords.Suit(suit)) + (suit == trumps ? ", trumps" : "");
            parts.Add(name + ": " + string.Join(", ", cards));
        }
        var jokers = trueValues.Where(CardUtil.IsJoker).OrderByDescending(v => v).Select(SpokenWords.Card).ToList();
        if (jokers.Count > 0) parts.Add("Jokers: " + string.Join(", ", jokers));
        var intro = detail == SpeechDetail.Full ? "You hold " + Count(trueValues.Count) + " cards. " : "";
        return intro + string.Join(". ", parts) + ".";
    }

    /// <summary>"Trick 3. Left led the 9 of hearts; Top, the 10 of hearts." With <paramref name="taker"/> set, who took it.</summary>
    public static string Trick(IReadOnlyList<(int Seat, int Card)> cards, int number, int taker, int nextSeat)
    {
        var head = "Trick " + Number(number) + (taker >= 0 ? ", taken by " + (taker == 0 ? "you" : SpokenWords.Seat(taker)) : "") + ". ";
        if (cards.Count == 0) return head + (nextSeat >= 0 ? (nextSeat == 0 ? "You lead." : SpokenWords.Seat(nextSeat) + " leads.") : "No cards yet.");
        var played = cards.Select((c, i) => i == 0
            ? (c.Seat == 0 ? "You led" : SpokenWords.Seat(c.Seat) + " led") + " the " + SpokenWords.Card(c.Card)
            : SpokenWords.Seat(c.Seat) + ", the " + SpokenWords.Card(c.Card));
        return head + string.Join("; ", played) + ".";
    }

    /// <summary>The match's totals and target, and while a game runs its bid and both teams' tricks.</summary>
    public static string Score(Score match, int target, GameSummary? game, int ourTricks, int theirTricks)
    {
        var text = "Match to " + Number(target) + ": us " + Number(match.team0) + ", them " + Number(match.team1) + ".";
        if (game is null || game.bidder < 0) return text;
        return text + " " + SpokenWords.SeatDoes(game.bidder, "bid") + " " + Number(game.bid) + (game.isForced ? ", forced," : "")
            + " in " + SpokenWords.Suit(game.trumpType) + ". Tricks: us " + Number(ourTricks) + ", them " + Number(theirTricks) + ".";
    }

    /// <summary>Every bid of this game in order, and the trumps once named.</summary>
    public static string Bids(IReadOnlyList<(int Seat, int Bid)> bids, int trumpSeat, int trumps)
    {
        if (bids.Count == 0) return "No bids yet.";
        var text = "Bids: " + string.Join(", ", bids.Select(b => (b.Seat == 0 ? "you" : SpokenWords.Seat(b.Seat))
            + (b.Bid == GameController.BID_PASS ? " passed" : " " + Number(b.Bid)))) + ".";
        if (trumpSeat < 0) return text;
        return text + " Trumps: " + SpokenWords.Suit(trumps) + ", named by " + (trumpSeat == 0 ? "you" : SpokenWords.Seat(trumpSeat)) + ".";
    }

    private static string Capital(string word) => char.ToUpperInvariant(word[0]) + word[1..];

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
