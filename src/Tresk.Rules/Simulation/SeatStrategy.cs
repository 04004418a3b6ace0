namespace Tresk.Rules.Simulation;

/// <summary>How a team's computer seats choose their cards in strength runs; the yardsticks bid as the game's seat does.</summary>
public enum SeatStrategy
{
    /// <summary>The game's computer seat ("Standard"): the whole decision cascade.</summary>
    Full,

    /// <summary>The gentle seat: random leads, low follows, cheap wins, cautious bids.</summary>
    Easy,

    /// <summary>Sampling the unseen cards and solving every sample exactly.</summary>
    Expert,

    /// <summary>Always the first card of the hand that may be played.</summary>
    LastResort,

    /// <summary>A uniformly random card among those that may be played.</summary>
    Random,
}
