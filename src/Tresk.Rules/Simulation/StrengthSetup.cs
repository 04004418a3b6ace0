using com.kelm.cardgames.quill.ai.expert;

namespace Tresk.Rules.Simulation;

/// <summary>What a strength run pits against what.</summary>
public sealed record StrengthSetup
{
    public required int Seed { get; init; }

    public int Length { get; init; } = 51;

    /// <summary>Strategy A: team 0's in a plain run, and team 0's in the first match of each duplicate pair.</summary>
    public SeatStrategy StrategyA { get; init; } = SeatStrategy.Full;

    public SeatStrategy StrategyB { get; init; } = SeatStrategy.Full;

    /// <summary>Each seeded match is played twice, the second time with the strategies swapped between the teams.</summary>
    public bool Duplicate { get; init; }

    /// <summary>The dealing-balance rule that favours the user's seat; on in the game itself.</summary>
    public bool Balance { get; init; } = true;

    public bool Check { get; init; }

    /// <summary>Thinking per decision for expert seats. Sim seats play through the computer path, so no seat is entered by hand.</summary>
    public ExpertBudget Budget { get; init; } = ExpertBudget.Default;

    /// <summary>Measure every card decision's time.</summary>
    public bool TimeDecisions { get; init; }

    public int MaxSteps { get; init; } = 200_000;
}
