using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// The strongest computer seat. From the third trick on it samples deals of the cards it cannot see and solves
/// each exactly (<see cref="ExpertCardChoice"/>); for the first two tricks an open-cards search of one sample costs
/// too much to fit enough samples in the budget, so it plays the game's own cascade there. It bids with the game's
/// valuation: bids estimated from open-cards solutions came out far too bold (every finesse works when all hands
/// are in view) and cost more than the budget allows. One instance per seat; decisions must not overlap.
/// </summary>
public sealed class ExpertComputerPlayer : IComputerPlayer
{
    /// <summary>Hand sizes up to which a decision is sampled and solved.</summary>
    public const int SolvedHandSize = 7;

    private readonly Computer _cascade;
    private readonly ExpertCardChoice _cards;
    private readonly BiddingLogic _bidding;

    public ExpertComputerPlayer(IRandomSource random, ExpertBudget? budget = null)
    {
        _cascade = new Computer(random);
        _cards = new ExpertCardChoice(budget ?? ExpertBudget.Default, random, new TrickSolver());
        _bidding = new BiddingLogic(random);
    }

    public ExpertCardChoice Cards => _cards;

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        if (gameData.GetParticipantCardsInSeat(seat).Count > SolvedHandSize) return _cascade.PlayCard(gameData, participantSerial, seat);
        var card = _cards.Choose(gameData, seat);
        if (card <= 0) return _cascade.PlayLastResort(gameData, participantSerial, seat);
        return _cascade.PlayedCardWithExtraLogic(gameData, card, participantSerial, seat);
    }

    /// <summary>
    /// The card this seat would play now, without playing it. Works on <paramref name="gameData"/> as a scratch
    /// copy: the cascade records its card there, so callers pass a copy they own.
    /// </summary>
    public int ChooseCard(AbstractGameData gameData, int seat)
    {
        if (gameData.GetParticipantCardsInSeat(seat).Count > SolvedHandSize)
        {
            _cascade.PlayCard(gameData, gameData.trickCompleteCount, seat);
            return gameData.cvalue;
        }
        return _cards.Choose(gameData, seat);
    }

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _bidding.Bid(gameData, seat);
}
