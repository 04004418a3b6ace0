using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Simulation;

/// <summary>What one headless match is played with.</summary>
public sealed record MatchSetup
{
    public required int Seed { get; init; }

    public required int MatchIndex { get; init; }

    /// <summary>Target score: 26, 51 or 101.</summary>
    public int Length { get; init; } = 51;

    /// <summary>Verify the invariants after every card and every trick.</summary>
    public bool Check { get; init; }

    /// <summary>The decision maker of a seat, given the match's random source.</summary>
    public required Func<IRandomSource, int, IComputerPlayer> PlayerForSeat { get; init; }

    /// <summary>Values hands for the dealing-balance rule, given the match's random source.</summary>
    public required Func<IRandomSource, IComputerPlayer> HandEvaluator { get; init; }

    /// <summary>Where each match's record is written (one file per match); null writes none.</summary>
    public IFileStore? Records { get; init; }

    /// <summary>Timed steps after which a match that has not ended counts as stuck.</summary>
    public int MaxSteps { get; init; } = 200_000;
}
