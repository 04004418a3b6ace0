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
