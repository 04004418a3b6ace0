/*
 * Checks that the text record of a match can be read, written again unchanged and replayed to the
 * same scores. Matches come from MatchRunner or from a RecordFixture table that is run to a chosen
 * state and then finished, stopped or abandoned; MatchRecordReader parses the text and
 * RecordReplay plays it again. The resume tests give the same in-memory stores to two fixtures in
 * turn, so that the second takes up what the first left behind. The last part damages one sample
 * record in many ways and expects the reader or, for well-formed text, the replay to name the
 * problem.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Rules.Headless;
using Tresk.Rules.Records;
using Tresk.Rules.Simulation;

namespace Tresk.Rules.Tests.Records;

public class MatchRecordTests
{
    /// <summary>
    /// Fails the test with the reader's own problem text when no record comes back. The text is
    /// handed on beside the record for tests that also look at the raw lines.
    /// </summary>
    private static (MatchRecord Record, string Text) Read(string text)
    {
        var (record, problem) = MatchRecordReader.Read(text);
        Assert.True(record is not null, problem);
        return (record!, text);
    }

    /// <summary>
    /// Compares the two teams' scores game by game, then the number of cards played. The card count
    /// also covers a last game that was left unscored, which the scores alone would not show.
    /// </summary>
    private static void AssertReplaysToSameScores(MatchRecord record)
    {
        var replay = RecordReplay.Run(record);
        Assert.Null(replay.Problem);
        // A game broken off before its end has no score and is left out, since the replay is not
        // expected to score it either.
        var recorded = record.Games.Where(g => g.Score is not null).Select(g => (g.Score!.Value.Team0, g.Score.Value.Team1));
        Assert.Equal(recorded, replay.Scores.Select(s => (s.team0, s.team1)));
        Assert.Equal(record.CardCount, replay.CardsPlayed);
    }

    [Theory]
    [InlineData(3, 26)]
    [InlineData(4, 51)]
    [InlineData(5, 101)]
    public void SimulatedMatch_RecordReadsBackAndReplaysToTheSameScores(int seed, int length)
    {
        var records = new MemoryFileStore();
        var outcome = MatchRunner.Run(new MatchSetup
        {
            Seed = seed,
            MatchIndex = 2,
            Length = length,
            PlayerForSeat = (random, _) => new StandardComputerPlayer(random),
            HandEvaluator = random => new StandardComputerPlayer(random),
            Records = records,
        });
        Assert.Null(outcome.Violation);
        // The name is made of the seed and the match index padded to five digits: seed 3 with
        // index 2 gives match-3-00002.txt.
        var text = records.ReadText($"match-{seed}-00002.txt");
        Assert.NotNull(text);
        var (record, _) = Read(text!);

        Assert.Equal(MatchEnding.Finished, record.Ending);
        Assert.Equal(outcome.Winner, record.Winner);
        Assert.Equal(length, record.Length);
        Assert.False(record.UserSeatIsPerson);
        Assert.Equal(outcome.Games, record.Games.Count);
        // Total0 and Total1 are running totals of the match, so those of the last game must equal
        // the outcome; Team0 and Team1 hold the score of the single game.
        var last = record.Games[^1].Score!.Value;
        Assert.Equal((outcome.Team0Score, outcome.Team1Score), (last.Total0, last.Total1));
        // Writing the parsed record must give back the same text character for character, which
        // shows that reading lost nothing the writer puts down.
        Assert.Equal(text, MatchRecordWriter.Write(record));
        AssertReplaysToSameScores(record);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void PersonPlayedMatch_ReplaysThroughTheUsersPathToTheSameScores(int seed)
    {
        // With person set, the record marks the user's seat as a person's, and the replay has to
        // follow that seat's moves by that route too.
        var table = new RecordFixture(seed, person: true);
        table.RunUntil(() => table.Controller.State == GameState.GS_MATCH_OVER);
        var (record, _) = Read(table.OnlyRecordText());
        Assert.True(record.UserSeatIsPerson);
        Assert.Equal(MatchEnding.Finished, record.Ending);
        // The hands of a game are summed over the seats: 36 cards, or nine tricks of four.
        Assert.All(record.Games, g => Assert.Equal(36, g.Hands.Sum(h => h.Length)));
        AssertReplaysToSameScores(record);
    }

    /// <summary>
    /// Five cards are one full trick and one card of the next, 14 are three tricks and two cards,
    /// and 0 leaves the game before its first card.
    /// </summary>
    [Theory]
    [InlineData(21, 5)]
    [InlineData(22, 14)]
    [InlineData(23, 0)]
    public void AbandonedMatch_RecordIsCompleteAndReplaysUpToWhereItWasLeft(int seed, int cards)
    {
        var table = new RecordFixture(seed, person: false, length: 51);
        // After the given number of cards of the second game (0: right after its deal) the user starts a new match.
        table.RunUntil(() => table.Controller.gameData.roundCount == 2 && table.Controller.State == GameState.GS_BIDDING_CALL);
        // Counts afresh at each call from the record as it grows. Games[1] is the second game, so
        // this may be called only once that game has begun, which the run above ensures.
        int Played() => table.Recorder.Current!.Games[1].Tricks.Sum(t => t.Cards.Count);
        if (cards > 0) table.RunMore(() => Played() >= cards);
        Assert.Equal(cards, Played());
        // The name must be taken before the click, because afterwards CurrentName belongs to the
        // new match.
        var name = table.Recorder.CurrentName;
        table.Controller.OnClickNewGame();

        var (record, text) = Read(table.Records.ReadText(name)!);
        Assert.EndsWith("end abandoned\n", text);
        Assert.Equal(2, record.Games.Count);
        // The abandoned game keeps its deal and its cards but gets no score, so the replay below
        // must end with the first game's score alone.
        Assert.Null(record.Games[1].Score);
        Assert.Equal(cards, record.Games[1].Tricks.Sum(t => t.Cards.Count));

        var replay = RecordReplay.Run(record);
        Assert.Null(replay.Problem);
        // Matching scores are not enough here: the replay must also have used up the record to the
        // point where the match was left.
        Assert.True(replay.IsAtEnd);
        Assert.Equal(record.CardCount, replay.CardsPlayed);
        Assert.Single(replay.Scores);
    }

    [Fact]
    public void MatchLeftRightAfterItsDeal_ReplayBidsNothingWhenTheDealEnds()
    {
        var table = new RecordFixture(24, person: false, length: 51);
        // Stops while the second game's cards are still being dealt, one state earlier than the
        // test above, so that its list of bids is empty.
        table.RunUntil(() => table.Controller.gameData.roundCount == 2 && table.Controller.State == GameState.GS_CARD_DISTRIBUTING);
        var name = table.Recorder.CurrentName;
        table.Controller.OnClickNewGame();
        var (record, _) = Read(table.Records.ReadText(name)!);
        Assert.Empty(record.Games[1].Bids);

        // The session fills several roles at the replaying table: it supplies the scheduler, the
        // players and the deals, and it watches as an observer. The moves come from the record,
        // not from the seeded random source.
        var session = new ReplaySession(record);
        var replay = new HeadlessTable(session.Scheduler, new SeededRandomSource(0), _ => session.Player, session.Player,
            observers: [session], deals: session);
        // The recorded length has to be set before the table opens, or the match would be played
        // to another target score.
        replay.GameSettings.SelectedScoreLength = record.Length;
        // The session can be attached only now, since the controller comes into being with the
        // table, which itself needs the session.
        session.Attach(replay.Controller);
        Assert.True(replay.Open());
        while (!session.IsAtEnd && session.Scheduler.NextDueTime is { } due) session.Advance(Math.Max(due - session.Clock.Now, 1e-9));
        // The loop above steps from one due time to the next, by at least 1e-9 so that an event
        // already due still moves it on.
        Assert.True(session.IsAtEnd);
        // The count at the moment the replay stopped is the mark to compare with: events still
        // waiting in the scheduler must not add a bid.
        var bidsBefore = replay.View.Bids.Count;

        // The window's deal animation runs on the table's own clock and ends after the replay stopped.
        while (session.Scheduler.NextDueTime is { } due)
        {
            // The clock and the scheduler are driven directly here, not through session.Advance,
            // so the remaining events run although the session is at its end. Math.Max keeps the
            // clock from being set back when an event is overdue.
            session.Clock.AdvanceTo(Math.Max(due, session.Clock.Now));
            session.Scheduler.Update();
        }
        Assert.Equal(bidsBefore, replay.View.Bids.Count);
        Assert.Null(session.Problem);
        // The table must rest in the state in which the recorded match was left, not move on to
        // the bidding.
        Assert.Equal(GameState.GS_CARD_DISTRIBUTING, replay.Controller.State);
    }

    [Fact]
    public void MatchBegunAfterANewMatch_ReplaysFromTheSeatThatDealtFirst()
    {
        // A new match keeps the dealer where the abandoned one left it.
        var table = new RecordFixture(25, person: false, length: 26);
        // The first match is left in its second game, when the deal has passed on to seat 1.
        table.RunUntil(() => table.Controller.gameData.roundCount == 2 && table.Controller.State == GameState.GS_BIDDING_CALL);
        table.Controller.OnClickNewGame();
        // Read after the click, unlike in the tests of abandoned records, because the new match's
        // record is the one wanted here.
        var name = table.Recorder.CurrentName;
        table.RunMore(() => table.Controller.State == GameState.GS_MATCH_OVER);

        var (record, _) = Read(table.Records.ReadText(name)!);
        // The replay has to take the first dealer from the record: starting from another seat
        // would change the order of bids and leads.
        Assert.Equal(1, record.Games[0].Dealer);
        Assert.Equal(MatchEnding.Finished, record.Ending);
        AssertReplaysToSameScores(record);
    }

    [Fact]
    public void RecordSavedWithAByteOrderMark_ReadsAsTheSameRecord()
    {
        // The mark U+FEFF is put before the sample. The rewritten text is compared with the sample
        // itself, so the mark must be dropped and not carried into the record.
        var (record, problem) = MatchRecordReader.Read("\uFEFF" + Sample.Value);
        Assert.True(record is not null, problem);
        Assert.Equal(Sample.Value, MatchRecordWriter.Write(record!));
    }

    [Fact]
    public void ResumedMatch_GoesOnInTheRecordItBegan()
    {
        // These three stores outlive the first table and stand for the disk: the second fixture
        // gets the same ones, as a restarted program would.
        var records = new MemoryFileStore();
        var settings = new MemorySettingsStore();
        var saves = new MemoryFileStore();
        var first = new RecordFixture(31, person: false, records: records, settings: settings, saves: saves);
        first.RunUntil(() => first.Controller.gameData.roundCount == 2 && first.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION
            && first.Controller.gameData.trickRoundCount == 3);
        first.Controller.Stop();
        var (left, _) = Read(records.ReadText(first.Recorder.CurrentName)!);
        // Stopping closes the record as left, not as abandoned; a record with this ending can be
        // continued.
        Assert.Equal(MatchEnding.Left, left.Ending);

        var second = new RecordFixture(31, person: false, records: records, settings: settings, saves: saves);
        second.RunUntil(() => second.Controller.State == GameState.GS_MATCH_OVER);
        var (record, _) = Read(second.OnlyRecordText());
        Assert.Equal(MatchEnding.Finished, record.Ending);
        // The broken-off game must go on with the hands it was dealt. A fresh deal could also
        // reach a finished match, so the ending alone would not show the difference.
        Assert.Equal(left.Games[1].Hands, record.Games[1].Hands);
        AssertReplaysToSameScores(record);
    }

    [Fact]
    public void ResumedMatch_WhoseSettingsWereLost_FindsItsOwnRecordAmongTheUnfinishedOnes()
    {
        // Both matches write to this one record store, while each has its own saves, so the
        // resumed match must tell the two records apart.
        var records = new MemoryFileStore();
        // Another unfinished match, whose record is newer by name, at the same point of its own match.
        var other = new RecordFixture(39, person: false, records: records, saves: new MemoryFileStore());
        // The same game and trick counts as in the match below, so the position by numbers alone
        // does not single out the right record.
        other.RunUntil(() => other.Controller.gameData.roundCount == 2 && other.Controller.gameData.trickRoundCount == 3);
        other.Controller.Stop();
        var saves = new MemoryFileStore();
        var first = new RecordFixture(31, person: false, records: records, saves: saves);
        first.RunUntil(() => first.Controller.gameData.roundCount == 2 && first.Controller.gameData.trickRoundCount == 3);
        first.Controller.Stop();
        var name = first.Recorder.CurrentName;

        // The saves are passed on but the settings store is new, so nothing kept in the settings
        // can point to the record.
        var second = new RecordFixture(31, person: false, records: records, settings: new MemorySettingsStore(), saves: saves);
        second.RunUntil(() => second.Controller.State == GameState.GS_MATCH_OVER);
        Assert.Equal(name, second.Recorder.CurrentName);
        var (record, _) = Read(records.ReadText(name)!);
        Assert.Equal(MatchEnding.Finished, record.Ending);
        AssertReplaysToSameScores(record);
        // The other match's record must still end as left, which shows that the resumed match did
        // not write its ending there.
        Assert.Equal(MatchEnding.Left, Read(records.ReadText(other.Recorder.CurrentName)!).Record.Ending);
    }

    /// <summary>How far the record got ahead of the save when the program was killed between their writes.</summary>
    public enum RecordAhead
    {
        /// <summary>
        /// The save has one card on the table, the record two.
        /// </summary>
        ACard,
        /// <summary>
        /// The save has four cards on the table, the record also knows who took them.
        /// </summary>
        TheTricksWinner,
        /// <summary>
        /// The save stands at the end of the first game, the record in the bidding of the second.
        /// </summary>
        TheGamesScoreAndTheNextDeal,
        /// <summary>
        /// The save stands at the start of the bidding, and play goes on until at least three bids
        /// are complete.
        /// </summary>
        ABid,
    }

    [Theory]
    [InlineData(RecordAhead.ACard)]
    [InlineData(RecordAhead.TheTricksWinner)]
    [InlineData(RecordAhead.TheGamesScoreAndTheNextDeal)]
    [InlineData(RecordAhead.ABid)]
    public void RecordAheadOfTheSave_IsCutBackOnResume_AndTheMatchGoesOnInIt(RecordAhead ahead)
    {
        var records = new MemoryFileStore();
        var settings = new MemorySettingsStore();
        var saves = new MemoryFileStore();
        var first = new RecordFixture(33, person: false, records: records, settings: settings, saves: saves);
        // Saving at each move brings the save up to the exact point the test waits for, so that it
        // lags behind the record by the chosen step and no more.
        first.Controller.SavesEveryMove = true;
        // The point at which the save is copied. Except for the score case, it lies in the second
        // game, so a scored game already stands in the record before the part to be cut.
        Func<bool> savedAt = ahead switch
        {
            RecordAhead.ACard => () => first.Controller.gameData.roundCount == 2 && first.Controller.gameData.middleCards.Count == 1,
            RecordAhead.TheTricksWinner => () => first.Controller.gameData.roundCount == 2 && first.Controller.gameData.middleCards.Count == 4
                && first.Controller.State != GameState.GS_WAITING_FOR_TAKING_CARD,
            // The last save before the first game was scored.
            RecordAhead.TheGamesScoreAndTheNextDeal => () => first.Controller.gameData.allScores.Count == 0 && first.Controller.State == GameState.GS_WAITING_FOR_TAKING_CARD
                && (first.Controller.gameData.trickRoundCount == 8 || first.Controller.gameData.IsGameOver()),
            _ => () => first.Controller.gameData.roundCount == 2 && first.Controller.State == GameState.GS_BIDDING_CALL,
        };
        first.RunUntil(savedAt);
        // The text is copied now because the table goes on saving while it runs further; the copy
        // is put back afterwards.
        var save = saves.ReadText("treskTresk4")!;
        // The point to which the same table plays on, and with it the record. Each case lies just
        // past its counterpart in savedAt: one card on the table becomes two, for example.
        Func<bool> recordedTo = ahead switch
        {
            RecordAhead.ACard => () => first.Controller.gameData.middleCards.Count == 2,
            RecordAhead.TheTricksWinner => () => first.Controller.State == GameState.GS_WAITING_FOR_TAKING_CARD,
            RecordAhead.TheGamesScoreAndTheNextDeal => () => first.Controller.gameData.roundCount == 2 && first.Controller.State == GameState.GS_BIDDING_CALL,
            _ => () => first.Controller.gameData.bidCompleteCount >= 3,
        };
        first.RunMore(recordedTo);
        // Killed after the record's write and before the save's: the disk holds the older save.
        saves.WriteText("treskTresk4", save);

        var second = new RecordFixture(33, person: false, records: records, settings: settings, saves: saves);
        second.Controller.SavesEveryMove = true;
        second.RunUntil(() => second.Controller.State == GameState.GS_MATCH_OVER);
        // If the surplus lines were kept, the moves played after the resume would follow moves
        // they do not fit, and the replay would report a problem.
        var (record, _) = Read(second.OnlyRecordText());
        Assert.Equal(MatchEnding.Finished, record.Ending);
        AssertReplaysToSameScores(record);
    }

    /// <summary>
    /// Plays a whole match between computer seats. The corruption rows lean on how the match with
    /// this seed went, such as seat 1 dealing the second game, so another seed may call for other
    /// expected texts.
    /// </summary>
    private static string SampleText()
    {
        var table = new RecordFixture(41, person: false);
        table.RunUntil(() => table.Controller.State == GameState.GS_MATCH_OVER);
        return table.OnlyRecordText();
    }

    /// <summary>
    /// The match is played once, on first use, and shared by the tests that need it; they work on
    /// copies, as a string cannot change.
    /// </summary>
    private static readonly Lazy<string> Sample = new(SampleText);

    /// <summary>
    /// Each row pairs a key of the switch in CorruptRecord_GivesAClearProblem with a piece of the
    /// expected problem text. A new row needs an arm there too, or the switch throws.
    /// </summary>
    public static TheoryData<string, string> Corruptions => new()
    {
        { "cut", "cut short" },
        { "cut-mid-line", "" },
        { "empty", "empty" },
        { "version", "version 7" },
        { "not-a-record", "not a Tresk match record" },
        { "card-twice", "twice" },
        { "bad-bid", "is not a bid" },
        { "after-end", "nothing may follow" },
        { "wrong-winner", "took the trick" },
        { "illegal-card", "may not play" },
        { "dealer-game-1", "the record says seat" },
        { "dealer-game-2", "game 2: seat 1 deals, the record says seat 3" },
        { "totals-off", "game 1: the match stands at" },
        { "other-winner", "has won the match, the record says team" },
        { "left-when-won", "has won the match here, the record ends 'end left'" },
        { "abandoned-when-won", "has won the match here, the record ends 'end abandoned'" },
        { "won-too-early", "game 1: the match stands at" },
        { "played-on-after-the-win", "yet the record goes on to game" },
        { "pass-out-of-turn", "bid pass, the record says seat" },
        { "no-break-space", "line 4: unexpected character U+00A0 (a no-break space)" },
        { "terminal-escape", "line 4: unexpected character U+001B (escape)" },
        { "nul", "line 2: unexpected character U+0000 (a NUL byte)" },
        { "tab", "unexpected character U+0009 (a tab)" },
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void CorruptRecord_GivesAClearProblem(string corruption, string expected)
    {
        // The final newline is trimmed before splitting, so that the last element is the closing
        // "end" line and not an empty one; several arms below count on that.
        var lines = Sample.Value.TrimEnd('\n').Split('\n').ToList();
        // Seat digits are shifted modulo 4 to stay valid seats: a wrong winner turns 3 into 0, and
        // a pass by the seat before the first bidder turns 1 into 0. The winning team is flipped
        // by 1 minus its digit. For "card-twice", the first card of hand 0 replaces the first card
        // of hand 1, whose cards begin at index 7. These edits keep the line's form, so that the
        // contents and not the layout are at fault.
        var text = corruption switch
        {
            "cut" => string.Join('\n', lines.Take(lines.Count - 1)),
            "cut-mid-line" => Sample.Value[..(Sample.Value.Length / 2)],
            "empty" => "",
            "version" => Sample.Value.Replace("tresk-record 1", "tresk-record 7"),
            "not-a-record" => "{\"deck\": []}",
            "card-twice" => Replace(lines, "hand 1 ", l => "hand 1 " + lines.First(x => x.StartsWith("hand 0 ")).Split(' ')[2] + l[(l.IndexOf(' ', 7))..]),
            "bad-bid" => Replace(lines, "bids ", _ => "bids 0:4"),
            "after-end" => Sample.Value + "trick 1 0:Ah\n",
            "wrong-winner" => Replace(lines, "trick 1 ", l => l[..^1] + (char)('0' + (l[^1] - '0' + 1) % 4)),
            "illegal-card" => SwapFirstTwoCardsOfASeat(lines),
            "dealer-game-1" => Replace(lines, "dealer ", l => "dealer " + (char)('0' + (l[^1] - '0' + 2) % 4)),
            "dealer-game-2" => ReplaceNth(lines, "dealer ", 1, _ => "dealer 3"),
            "totals-off" => Replace(lines, "score ", l => string.Join(' ', l.Split(' ').Select((w, i) => i == 4 ? (int.Parse(w) + 3).ToString() : w))),
            "other-winner" => Replace(lines, "end finished ", l => "end finished " + (char)('0' + 1 - (l[^1] - '0'))),
            "left-when-won" => Replace(lines, "end finished ", _ => "end left"),
            "abandoned-when-won" => Replace(lines, "end finished ", _ => "end abandoned"),
            "won-too-early" => string.Join('\n', lines.Take(lines.FindIndex(l => l.StartsWith("score ")) + 1)) + "\nend finished 0\n",
            // The match was won at the last game; a copy of it played again after the win cannot have happened.
            "played-on-after-the-win" => PlayedOnAfterTheWin(lines),
            "pass-out-of-turn" => Replace(lines, "bids ", l => "bids " + (char)('0' + (l[5] - '0' + 3) % 4) + ":pass" + l[(l.IndexOf(' ', 5))..]),
            "no-break-space" => Replace(lines, "game 1", _ => "game\u00A01"),
            "terminal-escape" => Sample.Value.Replace("seat0 computer\n", "seat0 computer\n\u001B]0;owned\u0007\n"),
            "nul" => Sample.Value.Replace("length ", "length\0"),
            "tab" => Replace(lines, "trump ", l => "trump\t" + l[6..]),
            _ => throw new ArgumentOutOfRangeException(nameof(corruption)),
        };

        var (record, problem) = MatchRecordReader.Read(text);
        if (record is not null)
        {
            // Well formed, but the match cannot have gone that way: the replay says where.
            problem = RecordReplay.Run(record).Problem;
        }
        Assert.NotNull(problem);
        // A fragment is enough, so the wording around it and the place it names may vary.
        Assert.Contains(expected, problem);
    }

    /// <summary>
    /// Changes the first line with the prefix, which for game lines means the first game.
    /// </summary>
    private static string Replace(List<string> lines, string prefix, Func<string, string> change) => ReplaceNth(lines, prefix, 0, change);

    /// <summary>
    /// Changes the line that is number n, counted from 0, among those with the prefix, and leaves
    /// the given list as it was. With "dealer " and 1 it is the second game's dealer line.
    /// </summary>
    private static string ReplaceNth(List<string> lines, string prefix, int n, Func<string, string> change)
    {
        var i = lines.Select((l, index) => (l, index)).Where(x => x.l.StartsWith(prefix)).Select(x => x.index).ElementAtOrDefault(n);
        // ElementAtOrDefault gives index 0 when there are too few matches, so the line found is
        // checked again; otherwise the record's first line would be changed by mistake.
        Assert.True(lines[i].StartsWith(prefix), prefix);
        var copy = lines.ToList();
        copy[i] = change(copy[i]);
        // Puts back the final newline that was trimmed before the split, so the change is the sole
        // difference from the sample.
        return string.Join('\n', copy) + "\n";
    }

    /// <summary>The record with its last game played once more, renumbered, before the closing line.</summary>
    private static string PlayedOnAfterTheWin(List<string> lines)
    {
        // The last "game " line opens the part to be repeated, which runs up to the closing line.
        var lastGame = lines.FindLastIndex(l => l.StartsWith("game "));
        var copy = lines.Take(lines.Count - 1).ToList();
        copy.Add($"game {lines.Count(l => l.StartsWith("game ")) + 1}");
        // Leaves out the old game line and the closing line. With 10 lines and the last game at
        // index 6, it skips 7 and takes 2, the lines at 7 and 8.
        copy.AddRange(lines.Skip(lastGame + 1).Take(lines.Count - 1 - lastGame - 1));
        copy.Add(lines[^1]);
        return string.Join('\n', copy) + "\n";
    }

    /// <summary>
    /// A seat that followed the led suit in one trick gets, in its place, its card of another plain suit from a
    /// later trick of the same game: holding the led suit, it may not play that card.
    /// </summary>
    private static string SwapFirstTwoCardsOfASeat(List<string> lines)
    {
        // Holds the trump suit of the game being scanned and is replaced at each trump line; the
        // space matches no suit.
        var trump = ' ';
        for (var a = 0; a < lines.Count; a++)
        {
            if (lines[a].StartsWith("trump ")) trump = lines[a][6];
            if (!lines[a].StartsWith("trick ")) continue;
            var first = lines[a].Split(' ');
            // A trick line reads "trick", its number, then entries such as 0:9h, so word 2 is the
            // led card and its character 3 the suit.
            var led = first[2][3];
            // For a joker that character is j, which names no suit to follow, so such tricks are
            // passed over.
            if (led == 'j') continue;
            // Starts at the second card, because the leader has no suit to follow.
            for (var i = 3; i < first.Length && first[i] != "won"; i++)
            {
                if (first[i][3] != led || first[i][2..] is "bj" or "rj") continue;
                // Stops at the first line that is not a trick, so both cards come from the same
                // game and the same hand.
                for (var b = a + 1; b < lines.Count && lines[b].StartsWith("trick "); b++)
                {
                    var second = lines[b].Split(' ');
                    // The length of 4 picks out the card entries from "trick", the numbers and
                    // "won". The card must be the same seat's, neither of the led suit nor a trump
                    // nor a joker: with hearts led, 2:9h may change places with a later 2:Kc, and
                    // seat 2 then plays a club while still holding the 9 of hearts.
                    var j = Array.FindIndex(second, w => w.Length == 4 && w[0] == first[i][0] && w[3] != led && w[3] != trump && w[2..] is not ("bj" or "rj"));
                    if (j < 0) continue;
                    (first[i], second[j]) = (second[j], first[i]);
                    // The swap above touched only the split words, so the two lines are rebuilt in
                    // a copy and the caller's list stays whole.
                    var copy = lines.ToList();
                    copy[a] = string.Join(' ', first);
                    copy[b] = string.Join(' ', second);
                    return string.Join('\n', copy) + "\n";
                }
            }
        }
        // Reached when no trick in the sample offers such a pair, so a changed sample fails here
        // and does not pass on an undamaged record.
        throw new InvalidOperationException("no tricks to swap");
    }
}
