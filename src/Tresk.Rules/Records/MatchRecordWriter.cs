/*
 * Builds the whole record in memory, line by line, in the order the reader expects: header, notes,
 * games, closing line. Parts a match has not reached yet are left out rather than written empty,
 * so a record can be written in the middle of a game and still be read back.
 */
using System.Globalization;
using System.Text;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Records;

/// <summary>Writes a record as the text documented in the README; <see cref="MatchRecordReader"/> reads it back.</summary>
public static class MatchRecordWriter
{
    /// <summary>
    /// The reader compares the first word of the text with this, so changing it makes existing
    /// records unreadable.
    /// </summary>
    public const string FirstLine = "tresk-record";

    public static string Write(MatchRecord record)
    {
        var text = new StringBuilder(2048);
        Line(text, $"{FirstLine} {MatchRecord.FormatVersion}");
        Line(text, $"length {record.Length}");
        Line(text, "seat0 " + (record.UserSeatIsPerson ? "person" : "computer"));
        foreach (var note in record.Notes) Line(text, note);
        for (var g = 0; g < record.Games.Count; g++) WriteGame(text, g + 1, record.Games[g]);
        // A match still under way is closed with "end left", the only ending from which
        // MatchRecorder resumes.
        Line(text, record.Ending switch
        {
            MatchEnding.Finished => $"end finished {record.Winner}",
            MatchEnding.Abandoned => "end abandoned",
            _ => "end left",
        });
        return text.ToString();
    }

    private static void WriteGame(StringBuilder text, int number, GameRecord game)
    {
        Line(text, $"game {number}");
        Line(text, $"dealer {game.Dealer}");
        for (var seat = 0; seat < game.Hands.Length; seat++)
            Line(text, $"hand {seat} " + string.Join(' ', game.Hands[seat].Select(RecordCards.Text)));
        // A bare "bids" would be refused on reading, so the line is omitted until someone has bid.
        if (game.Bids.Count > 0)
            Line(text, "bids " + string.Join(' ', game.Bids.Select(static b => $"{b.Seat}:{BidText(b.Bid)}")));
        if (game.Trump >= 0) Line(text, "trump " + RecordCards.SuitWord(game.Trump));
        for (var t = 0; t < game.Tricks.Count; t++)
        {
            var trick = game.Tricks[t];
            var cards = string.Join(' ', trick.Cards.Select(static c => $"{c.Seat}:{RecordCards.Text(c.Card)}"));
            // Tricks are stored from index 0 but numbered from 1.
            Line(text, trick.Winner >= 0 ? $"trick {t + 1} {cards} won {trick.Winner}" : $"trick {t + 1} {cards}");
        }
        if (game.Score is { } s) Line(text, $"score {s.Team0} {s.Team1} total {s.Total0} {s.Total1}");
    }

    /// <summary>A bid as the record writes it: "pass" or 5..9.</summary>
    internal static string BidText(int bid) => bid == GameController.BID_PASS ? "pass" : bid.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A fixed line feed keeps the text the same on every platform.
    /// </summary>
    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
