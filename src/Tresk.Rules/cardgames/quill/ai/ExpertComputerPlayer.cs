using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// The strongest computer seat: card play and bidding by sampling the unseen cards and solving each deal exactly,
/// from the seat's own knowledge only. One instance per seat; decisions must not overlap.
/// </summary>
public sealed class ExpertComputerPlayer : IComputerPlayer
{
    private readonly Computer _recorder;
    private readonly ExpertCardChoice _cards;
    private readonly ExpertBidding _bidding;

    public ExpertComputerPlayer(IRandomSource random, ExpertBudget? budget = null)
    {
        budget ??= ExpertBudget.Default;
        var solver = new TrickSolver();
        _recorder = new Computer(random);
        _cards = new ExpertCardChoice(budget, random, solver);
        _bidding = new ExpertBidding(budget, random, solver);
    }

    public ExpertCardChoice Cards => _cards;

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        var card = _cards.Choose(gameData, seat);
        if (card <= 0) return _recorder.PlayLastResort(gameData, participantSerial, seat);
        return _recorder.PlayedCardWithExtraLogic(gameData, card, participantSerial, seat);
    }

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _bidding.Bid(gameData, seat);
}
