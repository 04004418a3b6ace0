using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// The expert's advice for the user's seat: its card, worked out on a worker thread from a copy of the position,
/// and its trump. Uses only what that seat knows, as the expert always does; it never plays anything itself.
/// </summary>
public sealed class ExpertHint
{
    private readonly ExpertComputerPlayer _expert;
    private Task<int>? _running;

    public ExpertHint(IRandomSource random, ExpertBudget? budget = null) =>
        _expert = new ExpertComputerPlayer(random, budget ?? ExpertBudget.Default with { ManualSeat = GameController.USER_SEAT });

    /// <summary>The card the expert would play for <paramref name="seat"/> now. The position is copied before this returns.</summary>
    public Task<int> CardFor(AbstractGameData live, int seat)
    {
        var copy = live.Snapshot();
        // One hint at a time: the expert's scratch state is not shared between threads.
        var previous = _running;
        _running = Task.Run(() =>
        {
            previous?.Wait();
            return _expert.ChooseCard(copy, seat);
        });
        return _running;
    }

    /// <summary>The suit the expert would name as trump with <paramref name="seat"/>'s hand.</summary>
    public int TrumpFor(AbstractGameData live, int seat)
    {
        _running?.Wait();
        return _expert.Bid(live, seat).trump;
    }
}
