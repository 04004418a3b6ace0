using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Simulation;

/// <summary>Builds and names the strategies of strength runs.</summary>
public static class SeatStrategies
{
    public static IComputerPlayer Create(SeatStrategy strategy, IRandomSource random) => strategy switch
    {
        SeatStrategy.LastResort => new LastResortComputerPlayer(random),
        SeatStrategy.Random => new RandomLegalComputerPlayer(random),
        _ => new StandardComputerPlayer(random),
    };

    /// <summary>Parses "full", "last-resort" or "random"; null for anything else.</summary>
    public static SeatStrategy? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "full" => SeatStrategy.Full,
        "last-resort" => SeatStrategy.LastResort,
        "random" => SeatStrategy.Random,
        _ => null,
    };

    public static string Name(SeatStrategy strategy) => strategy switch
    {
        SeatStrategy.LastResort => "last-resort",
        SeatStrategy.Random => "random",
        _ => "full",
    };
}
