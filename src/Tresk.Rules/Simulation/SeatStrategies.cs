using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Simulation;

/// <summary>Builds and names the strategies of strength runs.</summary>
public static class SeatStrategies
{
    /// <summary>The strategy's player; <paramref name="budget"/> is the expert's thinking per decision (the default when null).</summary>
    public static IComputerPlayer Create(SeatStrategy strategy, IRandomSource random, ExpertBudget? budget = null) => strategy switch
    {
        SeatStrategy.LastResort => new LastResortComputerPlayer(random),
        SeatStrategy.Random => new RandomLegalComputerPlayer(random),
        SeatStrategy.Easy => new EasyComputerPlayer(random),
        SeatStrategy.Expert => new ExpertComputerPlayer(random, budget),
        _ => new StandardComputerPlayer(random),
    };

    /// <summary>The names <see cref="Parse"/> accepts; "full" is another name for "standard".</summary>
    public static readonly string[] Names = ["easy", "standard", "full", "expert", "last-resort", "random"];

    /// <summary>Parses one of <see cref="Names"/>; null for anything else.</summary>
    public static SeatStrategy? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "full" or "standard" => SeatStrategy.Full,
        "easy" => SeatStrategy.Easy,
        "expert" => SeatStrategy.Expert,
        "last-resort" => SeatStrategy.LastResort,
        "random" => SeatStrategy.Random,
        _ => null,
    };

    public static string Name(SeatStrategy strategy) => strategy switch
    {
        SeatStrategy.LastResort => "last-resort",
        SeatStrategy.Random => "random",
        SeatStrategy.Easy => "easy",
        SeatStrategy.Expert => "expert",
        _ => "standard",
    };
}
