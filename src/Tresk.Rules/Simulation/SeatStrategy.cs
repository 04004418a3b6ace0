using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;

namespace Tresk.Rules.Simulation;

/// <summary>How a team's computer seats choose their cards in strength runs; every kind bids the same way.</summary>
public enum SeatStrategy
{
    /// <summary>The game's computer seat: the whole decision cascade.</summary>
    Full,

    /// <summary>Always the first card of the hand that may be played.</summary>
    LastResort,

    /// <summary>A uniformly random card among those that may be played.</summary>
    Random,
}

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
