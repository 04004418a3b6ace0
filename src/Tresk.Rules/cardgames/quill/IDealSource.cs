namespace com.kelm.cardgames.quill;

/// <summary>Hands to deal instead of a shuffle (a replayed match). Values are true suits, hand by hand.</summary>
public interface IDealSource
{
    /// <summary>The four hands of game <paramref name="gameNumber"/> (1 for the first game of the match), or null to shuffle as usual.</summary>
    int[][]? HandsFor(int gameNumber);

    /// <summary>
    /// True when the match was left right after game <paramref name="gameNumber"/> was dealt, before
    /// anyone bid: the end of the deal must not start a bidding that never happened.
    /// </summary>
    bool StopsBeforeBidding(int gameNumber);
}
