namespace com.kelm.cardgames.quill;

/// <summary>
/// Hears what happens in a match, in order, without taking part in it (the match recorder is one).
/// Cards are given with their true suits, whatever trump has done to the deck's coding.
/// Every member does nothing unless an observer needs it.
/// </summary>
public interface IMatchObserver
{
    /// <summary>A new match begins (scores at zero, the length set).</summary>
    void MatchStarted(AbstractGameData data) { }

    /// <summary>A saved match was loaded and goes on from where it was saved.</summary>
    void MatchResumed(AbstractGameData data) { }

    /// <summary>Nine cards lie in every hand, with their true suits.</summary>
    void GameDealt(AbstractGameData data) { }

    /// <summary>A seat bid <paramref name="bid"/> (5..9) or passed (<see cref="GameController.BID_PASS"/>).</summary>
    void BidTaken(int seat, int bid) { }

    /// <summary>The bid winner named <paramref name="suit"/> (a suit code) as trump.</summary>
    void TrumpNamed(int seat, int suit) { }

    /// <summary><paramref name="seat"/> put card <paramref name="trueValue"/> into the trick.</summary>
    void CardPlayed(int seat, int trueValue) { }

    /// <summary>The trick just completed goes to <paramref name="seat"/>.</summary>
    void TrickWon(int seat) { }

    /// <summary>A game has been scored: its score is <c>lastScore</c>, the match's <c>finalScore</c>.</summary>
    void GameScored(AbstractGameData data) { }

    /// <summary>The unfinished match was kept so it can be resumed.</summary>
    void MatchSaved(AbstractGameData data) { }

    /// <summary>The match reached its target; <paramref name="winner"/> is the winning team.</summary>
    void MatchEnded(AbstractGameData data, int winner) { }

    /// <summary>A running match was given up for a new one.</summary>
    void MatchAbandoned(AbstractGameData data) { }
}
