using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// A gentle computer seat: leads a random card; following, it lets a partner's winning card stand with its lowest
/// card, takes the trick with its cheapest winning card when it has one, and otherwise plays low. It bids one
/// trick below what the game's valuation of its hand supports.
/// </summary>
public sealed class EasyComputerPlayer : IComputerPlayer
{
    private readonly IRandomSource _random;
    private readonly Computer _recorder;
    private readonly BiddingLogic _bidding;
    private readonly int[] _legal = new int[AbstractGameData.CARDS_PER_HAND * 2];

    public EasyComputerPlayer(IRandomSource random)
    {
        _random = random;
        _recorder = new Computer(random);
        _bidding = new BiddingLogic(random);
    }

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        var card = Choose(gameData, seat);
        if (card <= 0) return _recorder.PlayLastResort(gameData, participantSerial, seat);
        return _recorder.PlayedCardWithExtraLogic(gameData, card, participantSerial, seat);
    }

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat)
    {
        var (bid, trump) = _bidding.Bid(gameData, seat);
        return (bid - 1, trump);
    }

    private int Choose(AbstractGameData data, int seat)
    {
        var n = 0;
        foreach (var card in data.GetParticipantCardsInSeat(seat))
            if (n < _legal.Length && Computer.IsLegalCard(data, seat, card.rawValue)) _legal[n++] = card.rawValue;
        if (n == 0) return -1;

        if (data.trickCompleteCount == 0) return _legal[_random.Range(0, n)];

        var ledSuit = data.GetPlayingSuit();

        var (winner, bestKey) = TrickRules.Leading(data);
        var partnerWinning = winner >= 0 && (winner & 1) == (seat & 1);
        int cheapestWinner = -1, lowest = -1;
        for (var i = 0; i < n; i++)
        {
            var card = _legal[i];
            var cost = CardMask.Cost(card);
            if (lowest < 0 || cost < CardMask.Cost(lowest)) lowest = card;
            var wins = CardMask.Key(TrickRule.SlotValue(ledSuit, card, data.winningBid, false, out _)) > bestKey;
            if (wins && (cheapestWinner < 0 || cost < CardMask.Cost(cheapestWinner))) cheapestWinner = card;
        }
        if (partnerWinning || cheapestWinner < 0) return lowest;
        return cheapestWinner;
    }
}
