using Tresk.Engine.Nodes;

namespace cardgames.stats;

/// <summary>The fields of the statistics popup. Result images run left (index 0) to right (index 4), each in a slot that can be hidden.</summary>
public sealed class StatisticsViewHolder
{
    public required TextNode matchPlayCount;
    public required TextNode matchWinCount;
    public required TextNode matchLossCount;
    public required TextNode matchWinRate;
    public required TextNode matchWinStreak;
    public required TextNode bestMatchWinStreak;

    /// <summary>Under "played": the unfinished match it includes, if any.</summary>
    public FigureNote? matchPlayNote;

    /// <summary>Under "lost": how many of the losses were given up rather than played to the end.</summary>
    public FigureNote? matchLossNote;

    /// <summary>Matches won out of those completed, by the opponents' level.</summary>
    public TextNode? levelRecord;

    /// <summary>The five result images; each one's parent is its slot.</summary>
    public required List<ResultImage> last5MatchResult;

    /// <summary>The last results in words ("Won 3 of the last 5; …"); optional.</summary>
    public TextNode? recentForm;
}
