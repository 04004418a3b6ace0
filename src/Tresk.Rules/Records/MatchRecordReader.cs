/*
 * Turns record text into a MatchRecord in one forward pass and stops at the first problem. Read
 * checks the raw characters first; then ReadAll takes the header, ReadGame a game with its tricks
 * through ReadTrick, and ReadEnding the close. These steps return null on success and the problem
 * text otherwise, and their callers pass that text straight up. They share one Cursor that only
 * moves forward, so a line belonging to the next step is handed on in a variable, not read again.
 */
using System.Globalization;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Records;

/// <summary>
/// Reads the text of a match record and checks its shape: a known version, four hands of nine
/// different cards from the pack per game, bids and trump in range, every played card from its
/// seat's hand and played once, and the closing "end" line that shows the file is whole.
/// </summary>
public static class MatchRecordReader
{
    /// <summary>The record, or null and what is wrong with the text (with its line number).</summary>
    public static (MatchRecord? Record, string? Problem) Read(string text)
    {
        // An editor may start the file with a byte-order mark; it is no part of the record.
        if (text.Length > 0 && text[0] == ByteOrderMark) text = text[1..];
        var lines = text.Replace("\r\n", "\n").Split('\n');
        // This must come before the Cursor, whose Trim would silently drop a tab or no-break space
        // at either end of a line. A carriage return without a line feed survives the Replace
        // above and is reported here too.
        if (OddCharacter(lines) is { } odd) return (null, odd);
        var problem = ReadAll(new Cursor(lines), out var record);
        // On a problem the half-filled record is dropped, so the caller gets exactly one of the
        // two.
        return problem is null ? (record, null) : (null, problem);
    }

    /// <summary>
    /// The first character no record has (a control character, a space other than the plain one, an
    /// invisible format mark), named with its line: it would otherwise hide in a word and be
    /// reported as a wrong word somewhere else, or reach the terminal as it is.
    /// </summary>
    private static string? OddCharacter(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            for (var j = 0; j < line.Length; j++)
            {
                var c = line[j];
                // A plain space passes at once; any other character must pass all three tests,
                // since "and" binds tighter than "or".
                if (c == ' ' || !char.IsControl(c) && !char.IsWhiteSpace(c)
                    && CharUnicodeInfo.GetUnicodeCategory(c) is not (UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned))
                    continue;
                return $"line {i + 1}: unexpected character U+{(int)c:X4}{CharacterName(c)} at column {j + 1}; words are separated by plain spaces";
            }
        }
        return null;
    }

    // By code, not as literals: these characters are what the record may not hold.
    private static string CharacterName(char c) => (int)c switch
    {
        0x00 => " (a NUL byte)",
        0x09 => " (a tab)",
        0x0D => " (a carriage return)",
        0x1B => " (escape)",
        0xA0 or 0x202F => " (a no-break space)",
        ByteOrderMark => " (a byte-order mark)",
        _ => "",
    };

    private const int ByteOrderMark = 0xFEFF;

    private static string? ReadAll(Cursor lines, out MatchRecord record)
    {
        // Assigned before the first check, because an out parameter must be set on every early
        // return.
        record = new MatchRecord();
        var first = lines.Next();
        if (first is null) return "the file is empty";
        var head = first.Split(' ');
        if (head.Length != 2 || head[0] != MatchRecordWriter.FirstLine) return "line 1: this is not a Tresk match record";
        // NumberStyles.None takes digits only, so a sign or a number too large for int fails to
        // parse; 0 parses and is refused by the second test.
        if (!int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version < 1)
            return "line 1: the record's version is unreadable";
        if (version > MatchRecord.FormatVersion) return $"the record has version {version}; this program reads up to {MatchRecord.FormatVersion}";

        string? line;
        // Header lines may come in any order, and a repeated length or seat0 replaces the earlier
        // value. A line with another first word is kept as a note. The loop ends with the first
        // game or end line still in the variable, ready for the code below.
        while ((line = lines.Next()) is not null && !line.StartsWith("game ", StringComparison.Ordinal) && !line.StartsWith("end", StringComparison.Ordinal))
        {
            var words = line.Split(' ');
            if (words[0] == "length")
            {
                if (words.Length != 2 || words[1] is not ("26" or "51" or "101")) return lines.Problem("the length must be 26, 51 or 101");
                record.Length = int.Parse(words[1], CultureInfo.InvariantCulture);
            }
            else if (words[0] == "seat0")
            {
                if (words.Length != 2 || words[1] is not ("person" or "computer")) return lines.Problem("seat0 must be 'person' or 'computer'");
                record.UserSeatIsPerson = words[1] == "person";
            }
            else record.Notes.Add(line);
        }

        while (line is not null && line.StartsWith("game ", StringComparison.Ordinal))
        {
            // Only the last game may be unscored, as when a match is left in the middle of one.
            if (record.Games.Count > 0 && record.Games[^1].Score is null) return lines.Problem("a game starts before the one before it was scored");
            // Comparing the whole line makes the numbers run 1, 2, 3 without gaps and refuses
            // extra words or "game 01". With two games read, only "game 3" passes.
            if (line != $"game {record.Games.Count + 1}") return lines.Problem($"expected 'game {record.Games.Count + 1}'");
            var game = new GameRecord();
            // ReadGame replaces the line with the first one after the game; the loop condition
            // then tests it, and anything but another game goes to ReadEnding.
            var problem = ReadGame(lines, game, out line);
            if (problem is not null) return problem;
            record.Games.Add(game);
        }
        return ReadEnding(lines, line, record);
    }

    private static string? ReadEnding(Cursor lines, string? line, MatchRecord record)
    {
        if (line is null) return "the record is cut short: its closing 'end' line is missing";
        var words = line.Split(' ');
        // The patterns fix the number of words as well, so "end" alone falls to the default. So
        // does a line out of place within a game, because ReadGame hands on whatever it does not
        // recognise.
        switch (words)
        {
            case ["end", "finished", "0" or "1"]:
                record.Ending = MatchEnding.Finished;
                record.Winner = words[2][0] - '0';
                // Only a finished match needs a scored last game; an abandoned or left one may
                // stop anywhere, even before its first game.
                if (record.Games.Count == 0 || record.Games[^1].Score is null) return lines.Problem("a finished match must end with a scored game");
                break;
            case ["end", "abandoned"]:
                record.Ending = MatchEnding.Abandoned;
                break;
            case ["end", "left"]:
                record.Ending = MatchEnding.Left;
                break;
            default:
                return lines.Problem("expected 'end finished 0|1', 'end abandoned' or 'end left'");
        }
        // Blank lines after the end are allowed, since Next skips them.
        while ((line = lines.Next()) is not null)
            if (line.Length > 0) return lines.Problem("nothing may follow the closing 'end' line");
        return null;
    }

    /// <summary>
    /// Sections have a fixed order: dealer, four hands, then optional bids, trump, tricks and
    /// score. On success the out line is the first one not used, or null at the end of the text.
    /// </summary>
    private static string? ReadGame(Cursor lines, GameRecord game, out string? line)
    {
        line = lines.Next();
        if (line is null || !TryField(line, "dealer", out var dealerText) || Seat(dealerText) is not { } dealer)
            return lines.Problem("expected 'dealer SEAT' (0..3)");
        game.Dealer = dealer;

        // Shared by all four hands, so a card repeated in another seat's hand is caught as well.
        var seen = new HashSet<int>();
        for (var seat = 0; seat < 4; seat++)
        {
            line = lines.Next();
            var words = line?.Split(' ');
            // Eleven words are "hand", the seat and nine cards. A doubled space adds an empty word
            // and so fails the count.
            if (words is null || words.Length != 11 || words[0] != "hand" || words[1] != seat.ToString(CultureInfo.InvariantCulture))
                return lines.Problem($"expected 'hand {seat}' and nine cards");
            var hand = new int[9];
            for (var i = 0; i < 9; i++)
            {
                if (RecordCards.Parse(words[i + 2]) is not { } card) return lines.Problem($"'{words[i + 2]}' is not a card of the pack");
                if (!seen.Add(card)) return lines.Problem($"{words[i + 2]} is dealt twice");
                hand[i] = card;
            }
            game.Hands[seat] = hand;
        }

        line = lines.Next();
        if (line is not null && line.StartsWith("bids ", StringComparison.Ordinal))
        {
            foreach (var token in line.Split(' ').Skip(1))
            {
                var parts = token.Split(':');
                if (parts.Length != 2 || Seat(parts[0]) is not { } seat) return lines.Problem($"'{token}' is not SEAT:BID");
                int bid;
                // Pass is a word in the text and has its own code, so it skips the range test that
                // numbers must meet.
                if (parts[1] == "pass") bid = GameController.BID_PASS;
                else if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out bid) || bid is < GameController.BID_DEFAULT or > GameController.BID_MAX)
                    return lines.Problem($"'{parts[1]}' is not a bid (pass or 5..9)");
                game.Bids.Add((seat, bid));
            }
            line = lines.Next();
        }

        if (line is not null && TryField(line, "trump", out var suitWord))
        {
            game.Trump = RecordCards.ParseSuit(suitWord);
            if (game.Trump < 0) return lines.Problem($"'{suitWord}' is not a suit");
            line = lines.Next();
        }

        // Lives for the whole game, so ReadTrick can refuse a card already played in an earlier
        // trick.
        var played = new HashSet<int>();
        while (line is not null && line.StartsWith("trick ", StringComparison.Ordinal))
        {
            if (game.Trump < 0) return lines.Problem("a trick is played before trump was named");
            // A negative winner marks a trick not yet taken; only the last trick may be in that
            // state.
            if (game.Tricks.Count > 0 && game.Tricks[^1].Winner < 0) return lines.Problem("a trick starts before the one before it was taken");
            var trick = new TrickRecord();
            var problem = ReadTrick(lines, line, game, trick, played);
            if (problem is not null) return problem;
            game.Tricks.Add(trick);
            line = lines.Next();
        }

        if (line is not null && line.StartsWith("score ", StringComparison.Ordinal))
        {
            var w = line.Split(' ');
            if (w.Length != 6 || w[3] != "total" || !Number(w[1], out var a) || !Number(w[2], out var b) || !Number(w[4], out var c) || !Number(w[5], out var d))
                return lines.Problem("expected 'score POINTS POINTS total TOTAL TOTAL'");
            if (game.Tricks.Count == 0 || game.Tricks[^1].Winner < 0) return lines.Problem("a game is scored before its last trick was taken");
            game.Score = (a, b, c, d);
            line = lines.Next();
        }
        return null;
    }

    private static string? ReadTrick(Cursor lines, string line, GameRecord game, TrickRecord trick, HashSet<int> played)
    {
        var words = line.Split(' ');
        // The trick is added to the game only after it is read, so the count plus one is its
        // number.
        if (words.Length < 3 || words[1] != (game.Tricks.Count + 1).ToString(CultureInfo.InvariantCulture))
            return lines.Problem($"expected 'trick {game.Tricks.Count + 1}' and its cards");
        var i = 2;
        // The index outlives the loop: it ends at "won", or at the word count when there is none.
        for (; i < words.Length && words[i] != "won"; i++)
        {
            var parts = words[i].Split(':');
            if (parts.Length != 2 || Seat(parts[0]) is not { } seat || RecordCards.Parse(parts[1]) is not { } card)
                return lines.Problem($"'{words[i]}' is not SEAT:CARD");
            if (!game.Hands[seat].Contains(card)) return lines.Problem($"seat {seat} was not dealt {parts[1]}");
            if (!played.Add(card)) return lines.Problem($"{parts[1]} is played twice");
            if (trick.Cards.Count >= 4) return lines.Problem("a trick has four cards");
            trick.Cards.Add((seat, card));
        }
        if (trick.Cards.Count == 0) return lines.Problem("a trick without cards");
        // Without "won" the trick stays open with one to four cards, as when a match is saved in
        // mid-trick.
        if (i == words.Length) return null;
        // "won" must be the last word but one: a taken trick has eight words, with "won" at index
        // 6.
        if (i != words.Length - 2 || trick.Cards.Count != 4 || Seat(words[^1]) is not { } winner)
            return lines.Problem("a trick is won by a seat (0..3) once its four cards are down");
        trick.Winner = winner;
        return null;
    }

    /// <summary>
    /// True only for exactly two words, the key and a value that is not empty.
    /// </summary>
    private static bool TryField(string line, string key, out string value)
    {
        var words = line.Split(' ');
        value = words.Length == 2 && words[0] == key ? words[1] : "";
        return value.Length > 0;
    }

    /// <summary>
    /// The pattern matches a single character, so "4", "00" and empty text give null.
    /// </summary>
    private static int? Seat(string text) => text is ['0' or '1' or '2' or '3'] ? text[0] - '0' : null;

    /// <summary>
    /// Digits only, so the accepted range is 0 to 99999.
    /// </summary>
    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value < 100_000;

    /// <summary>Walks the lines, trimmed, and names the current one in problems.</summary>
    private sealed class Cursor(string[] lines)
    {
        /// <summary>
        /// Starts before the first line because Next steps forward before it reads.
        /// </summary>
        private int _index = -1;

        public string? Next()
        {
            // A final newline leaves one empty element; blank lines inside are skipped too.
            while (++_index < lines.Length)
            {
                var line = lines[_index].Trim();
                if (line.Length > 0) return line;
            }
            return null;
        }

        public string Problem(string what) => $"line {Math.Min(_index, lines.Length - 1) + 1}: {what}";
    }
}
