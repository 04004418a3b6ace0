namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// How much thinking one decision of the expert gets: a fixed number of sampled deals (reproducible for a seed),
/// or as many as fit in a time budget of one core.
/// </summary>
public sealed record ExpertBudget
{
    public const int DefaultMilliseconds = 100;

    /// <summary>Sampled deals per decision; when above 0 the time budget is not used.</summary>
    public int Samples { get; init; }

    public int Milliseconds { get; init; } = DefaultMilliseconds;

    /// <summary>Upper bound on samples in time mode, so a trivially small position does not spin.</summary>
    public int MaxSamples { get; init; } = 4000;

    /// <summary>
    /// The seat whose cards are entered by hand at this table (the user's, unless the computer plays it); −1 when
    /// every seat plays through the computer path. A led red joker at a bid of 8 counts only from that seat.
    /// </summary>
    public int ManualSeat { get; init; } = -1;

    public static ExpertBudget Default { get; } = new();

    public static ExpertBudget FixedSamples(int samples) => new() { Samples = samples };
}
