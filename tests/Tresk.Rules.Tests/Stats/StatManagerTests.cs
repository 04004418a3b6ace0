/*
 * Tests the match statistics through their public counters and through the raw keys they leave in
 * a settings store. Most cases write a match history as a string of letters, which Play turns into
 * the calls made during real matches, in their order. The tests then compare counts, rate, streaks
 * and the list of the last five results. Others start from hand-written stored values, or check
 * that modes, opponent levels and resets keep to their own figures. Managers are created freely,
 * since what they share lives in the store.
 */
using cardgames.stats;
using com.kelm.cardgames.core;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Stats;

public class StatManagerTests
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so each starts
    /// with an empty store.
    /// </summary>
    private readonly MemorySettingsStore _store = new();

    /// <summary>
    /// Makes a new manager on a new profile at each call. Figures that carry over between two calls
    /// must therefore have come from the store.
    /// </summary>
    private IStatManager Manager(GameMode mode = GameMode.Tresk4) => StatManagerFactory.GetStatmanager(mode, new PlayerProfile(_store));

    /// <summary>
    /// Plays a list of outcomes: 'W' won, 'L' lost, 'S' started and still saved, 'G' given up (a new match
    /// started over it), 'C' a match the computer played for the user, still saved, 'H' one the user started
    /// and saved that the computer then played on, still saved.
    /// </summary>
    private IStatManager Play(string outcomes)
    {
        var stats = Manager();
        foreach (var o in outcomes)
        {
            // MatchPlayedOnce is skipped, so a match the computer played is not counted as a play.
            // The old save is cleared first, as when a new match starts.
            if (o == 'C') { stats.SetSavedMatch(false); stats.SetSavedMatch(true, byComputer: true); continue; }
            stats.MatchPlayedOnce();
            stats.SetSavedMatch(false);
            if (o == 'S') { stats.SetSavedMatch(true); continue; }
            // The match is first counted and saved as the user's own, then handed over. The
            // handover has to take the play back: "LWH" expects 2 plays, not 3, and nothing
            // unfinished.
            if (o == 'H') { stats.SetSavedMatch(true); stats.MatchHandedToComputer(); continue; }
            // A loss without MatchCompletedOnce is what makes a match count as given up; a match
            // lost at the table records its completion first.
            if (o == 'G') { stats.MatchLostOnce(); continue; }
            stats.MatchCompletedOnce();
            if (o == 'W') stats.MatchWinOnce(); else stats.MatchLostOnce();
        }
        return stats;
    }

    /// <summary>
    /// The rate is wins per decided match, cut to a whole number: "WWL" is 2 of 3, so 66, and
    /// "LLLLLLW" is 1 of 7, so 14. A saved match changes neither rate nor streak: "WLWWS" has 5
    /// plays but a rate of 3 in 4. The stored list has five places, with blanks at the front until
    /// enough results exist.
    /// </summary>
    [Theory]
    // outcomes, plays, wins, losses, rate, streak, best, stored last-five
    [InlineData("", 0, 0, 0, 0f, 0, 0, null)]
    [InlineData("W", 1, 1, 0, 100f, 1, 1, ",,,,W")]
    [InlineData("S", 1, 0, 0, 0f, 0, 0, null)]
    [InlineData("WWL", 3, 2, 1, 66f, 0, 2, ",,W,W,L")]
    [InlineData("WWWL", 4, 3, 1, 75f, 0, 3, ",W,W,W,L")]
    [InlineData("WLWWS", 5, 3, 1, 75f, 2, 2, ",W,L,W,W")]
    [InlineData("LLLLLLW", 7, 1, 6, 14f, 1, 1, "L,L,L,L,W")]
    [InlineData("WWWLWW", 6, 5, 1, 83f, 2, 3, "W,W,L,W,W")]
    public void Outcomes_UpdateCountsRateStreaksAndList(string outcomes, int plays, int wins, int losses, float rate, int streak, int best, string? last5)
    {
        var stats = Play(outcomes);
        Assert.Equal(
            (plays, wins, losses, rate, streak, best),
            (stats.GetMatchPlayCount(), stats.GetMatchWinCount(), stats.GetMatchLoseCount(), stats.GetMatchWinRate(), stats.GetMatchWinStreak(), stats.GetHighestMatchWinStreak()));
        // HasKey separates a list that was never written, expected as null, from one stored as
        // text.
        Assert.Equal(last5, _store.HasKey("stat.match.last5.resultTresk4") ? _store.GetString("stat.match.last5.resultTresk4") : null);
        // In these rows the letters are W, L and S, so what is not S was played to its end.
        Assert.Equal(outcomes.Count(o => o != 'S'), stats.GetMatchCompletedCount());
    }

    /// <summary>
    /// "WLG" shows how the figures fit: 3 plays are 1 win and 2 losses, one loss was given up, and
    /// 1 of 3 gives a rate of 33. Rows with C or H show that the computer's matches add neither a
    /// play nor an unfinished match.
    /// </summary>
    [Theory]
    // outcomes, plays, wins, losses, of them given up, unfinished, rate
    [InlineData("WS", 2, 1, 0, 0, 1, 100f)]
    [InlineData("WLG", 3, 1, 2, 1, 0, 33f)]
    [InlineData("GGS", 3, 0, 2, 2, 1, 0f)]
    [InlineData("WC", 1, 1, 0, 0, 0, 100f)]
    [InlineData("LWH", 2, 1, 1, 0, 0, 50f)]
    [InlineData("C", 0, 0, 0, 0, 0, 0f)]
    public void EveryFigure_AgreesWithTheOthers(string outcomes, int plays, int wins, int losses, int givenUp, int unfinished, float rate)
    {
        var stats = Play(outcomes);
        var figures = (stats.GetMatchPlayCount(), stats.GetMatchWinCount(), stats.GetMatchLoseCount(), stats.GetMatchGivenUpCount(),
            stats.GetMatchUnfinishedCount(), stats.GetMatchWinRate());
        Assert.Equal((plays, wins, losses, givenUp, unfinished, rate), figures);
        // Played is won, lost and the unfinished one; the losses played to the end are the completed matches not won.
        Assert.Equal(stats.GetMatchPlayCount(), stats.GetMatchWinCount() + stats.GetMatchLoseCount() + stats.GetMatchUnfinishedCount());
        Assert.Equal(stats.GetMatchCompletedCount() - stats.GetMatchWinCount(), stats.GetMatchLoseCount() - stats.GetMatchGivenUpCount());
    }

    [Fact]
    public void ComputersSavedMatch_IsKeptThroughAReset_ButCountedNowhere()
    {
        // The two wins give the reset something to clear, while the computer's saved match must
        // survive it.
        var stats = Play("WWC");
        new PlayerProfile(_store).ResetStatistics(GameMode.Tresk4);
        Assert.True(stats.HasSavedMatch() && stats.IsSavedMatchByComputer());
        Assert.Equal((0, 0, 0), (stats.GetMatchPlayCount(), stats.GetMatchLoseCount(), stats.GetMatchUnfinishedCount()));
        // The stored flag of a saved match is the one older files have; the computer's mark sits beside it.
        Assert.Equal((1, 1), (_store.GetInt("stat.match.hasSaveTresk4"), _store.GetInt("stat.match.hasSave.byComputerTresk4")));
        // Clearing the saved match also clears the computer's mark; otherwise the next match saved
        // by the user could be taken for the computer's.
        stats.SetSavedMatch(false);
        Assert.Equal(0, _store.GetInt("stat.match.hasSave.byComputerTresk4"));
    }

    [Fact]
    public void FreshProfile_ReadsFiveEmptyResults()
    {
        Assert.Equal(["", "", "", "", ""], Manager().GetLast5MatchResult());
    }

    /// <summary>
    /// A win always drops the oldest entry before adding its own, so the list keeps its length:
    /// "L,W" becomes "W,W". A loss keeps up to four old entries, so a shorter list grows, "L,W" to
    /// "L,W,L", and the oldest is dropped only from a list of five. Blank entries count as entries
    /// in both cases.
    /// </summary>
    [Theory]
    // stored list, after a win, after a loss instead
    [InlineData("W", "W", "W,L")]
    [InlineData("L,W", "W,W", "L,W,L")]
    [InlineData("W,W,W,W", "W,W,W,W", "W,W,W,W,L")]
    [InlineData(",,L", ",L,W", ",,L,L")]
    [InlineData("W,L,W,L,W", "L,W,L,W,W", "L,W,L,W,L")]
    public void HandWrittenList_WinShortensByOne_LossKeepsUpToFour(string stored, string afterWin, string afterLoss)
    {
        _store.SetString("stat.match.last5.resultTresk4", stored);
        Manager().MatchWinOnce();
        Assert.Equal(afterWin, _store.GetString("stat.match.last5.resultTresk4"));

        // The win has rewritten the list, so it is stored again to give the loss the same start.
        _store.SetString("stat.match.last5.resultTresk4", stored);
        Manager().MatchLostOnce();
        Assert.Equal(afterLoss, _store.GetString("stat.match.last5.resultTresk4"));
    }

    [Fact]
    public void Keys_AreTextFollowedByModeName()
    {
        // Reads the store directly, because a renamed key would leave figures already saved unread
        // even though the managers still agreed with each other.
        var stats = Play("WS");
        Assert.Equal(2, _store.GetInt("stat.match.count.playTresk4"));
        Assert.Equal(1, _store.GetInt("stat.match.count.winTresk4"));
        Assert.Equal(1, _store.GetInt("stat.match.count.completeTresk4"));
        Assert.Equal(1, _store.GetInt("stat.match.count.winstreakTresk4"));
        Assert.Equal(1, _store.GetInt("stat.match.highestcount.winstreakTresk4"));
        Assert.Equal(1, _store.GetInt("stat.match.hasSaveTresk4"));
        Assert.True(stats.HasSavedMatch());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Flags_AreTrueOnlyForStoredOne(int stored, bool expected)
    {
        _store.SetInt("stat.match.hasSaveTresk4", stored);
        _store.SetInt("isRatedApp", stored);
        Assert.Equal(expected, Manager().HasSavedMatch());
        Assert.Equal(expected, new PlayerProfile(_store).IsRatedApp);
    }

    [Fact]
    public void Modes_KeepSeparateStatistics_AndManagersOfOneModeAgree()
    {
        // This profile and those made by Manager() are different objects over one store, so the
        // separation seen below comes from the mode in the keys.
        var profile = new PlayerProfile(_store);
        new QuillStatManager(profile).MatchPlayedOnce();
        new AuctionStatManager(profile).MatchWinOnce();
        // Two managers each add one play, and a third must read 2.
        Manager().MatchPlayedOnce();
        Manager().MatchPlayedOnce();

        Assert.Equal(1, profile.GetMatchPlayCount(GameMode.Quill));
        Assert.Equal(1, profile.GetMatchWinCount(GameMode.Auction));
        Assert.Equal(0, new SoloStatManager(profile).GetMatchPlayCount());
        Assert.Equal(0, new NoTenderStatManager(profile).GetMatchWinCount());
        Assert.Equal(2, Manager().GetMatchPlayCount());
        Assert.Equal(GameMode.NoTender, new NoTenderStatManager(profile).GetGameMode());
        Assert.Equal(GameMode.Solo, new StdStatManager(GameMode.Solo, profile).GetGameMode());
    }

    [Fact]
    public void Setters_WriteCountsDirectly()
    {
        var stats = Manager();
        stats.SetMatchPlayCount(9);
        stats.SetMatchWinCount(4);
        stats.SetMatchCompletedCount(8);
        // The losses were never set: they follow as 9 plays less 4 wins with no saved match, which
        // is 5. The rate is 4 of 9, cut to 44.
        Assert.Equal((9, 4, 8, 5, 44f), (stats.GetMatchPlayCount(), stats.GetMatchWinCount(), stats.GetMatchCompletedCount(), stats.GetMatchLoseCount(), stats.GetMatchWinRate()));
    }

    [Fact]
    public void Counters_AtTheLargestNumber_StayThere()
    {
        // One more win and completed match would wrap a plain int to a negative number; the
        // counters must stop at the maximum instead.
        foreach (var key in new[] { "stat.match.count.playTresk4", "stat.match.count.winTresk4", "stat.match.count.completeTresk4", "stat.match.count.winstreakTresk4" })
            _store.SetInt(key, int.MaxValue);
        var stats = Play("W");
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue),
            (stats.GetMatchPlayCount(), stats.GetMatchWinCount(), stats.GetMatchCompletedCount(), stats.GetMatchWinStreak()));
    }

    [Fact]
    public void MatchesByOpponentLevel_AreKeptBesideTheTotals_AndResetWithThem()
    {
        var stats = Manager();
        stats.LevelMatchCompletedOnce(com.kelm.cardgames.quill.ComputerLevel.Expert, won: true);
        stats.LevelMatchCompletedOnce(com.kelm.cardgames.quill.ComputerLevel.Expert, won: false);
        stats.LevelMatchCompletedOnce(com.kelm.cardgames.quill.ComputerLevel.Easy, won: true);

        // The pair is matches completed, then matches won. This manager is a new one, so the
        // counts were read from the store, and they are kept apart by level as well as by mode.
        Assert.Equal((2, 1), Manager().GetLevelMatchCounts(com.kelm.cardgames.quill.ComputerLevel.Expert));
        Assert.Equal((1, 1), Manager().GetLevelMatchCounts(com.kelm.cardgames.quill.ComputerLevel.Easy));
        Assert.Equal((0, 0), Manager().GetLevelMatchCounts(com.kelm.cardgames.quill.ComputerLevel.Standard));
        Assert.Equal((0, 0), Manager(GameMode.Solo).GetLevelMatchCounts(com.kelm.cardgames.quill.ComputerLevel.Expert));

        new PlayerProfile(_store).ResetStatistics(GameMode.Tresk4);
        Assert.Equal((0, 0), Manager().GetLevelMatchCounts(com.kelm.cardgames.quill.ComputerLevel.Expert));
    }

    // Nothing in the test run sets the process-wide profile (only the app's composition root does),
    // so a manager made without a profile finds it unset.
    [Fact]
    public void AManagerWithoutAProfile_BeforeTheCompositionRootSetOne_FailsSayingSo()
    {
        var error = Assert.Throws<InvalidOperationException>(() => StatManagerFactory.GetStatmanager(GameMode.Tresk4));
        Assert.Contains("composition root", error.Message);
    }
}
