using Tresk.Engine.Storage;

namespace Tresk.Server.Tables;

/// <summary>What a table's match is played with.</summary>
public sealed record TableMatchSetup
{
    /// <summary>Target score: 26, 51 or 101.</summary>
    public required int Length { get; init; }

    /// <summary>Per seat: the computer level of a computer seat ("easy", "standard", "expert"), or null for a person's seat.</summary>
    public required string?[] ComputerLevels { get; init; }

    public required int Seed { get; init; }

    /// <summary>The match's waits (between cards, after a trick) pass at once: for tests and load runs.</summary>
    public bool Instant { get; init; }

    /// <summary>Expert computers' sampled deals per decision (bounded, so a decision costs a bounded time on the table's thread).</summary>
    public int ExpertSamples { get; init; } = 60;

    /// <summary>Where the match record is written; null writes none.</summary>
    public IFileStore? Records { get; init; }

    /// <summary>The record's file name.</summary>
    public string RecordName { get; init; } = "match.txt";

    public DateTimeOffset Started { get; init; }

    /// <summary>The match so far, to be played again up to where it stands (a table coming back on another node); null starts afresh.</summary>
    public Tresk.Rules.Records.MatchRecord? Replay { get; init; }

    /// <summary>Verify the match's invariants after every card, trick and game (the simulator's check).</summary>
    public bool Check { get; init; }
}
