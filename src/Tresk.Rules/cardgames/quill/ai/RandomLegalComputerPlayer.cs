using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// A yardstick for strength runs: plays a uniformly random card among those the seat may play, recorded the
/// way the real cascade records its cards, and bids like the game's computer seats.
/// </summary>
public sealed class RandomLegalComputerPlayer : IComputerPlayer
{
    private readonly IRandomSource _random;
    private readonly Computer _computer;
    private readonly BiddingLogic _bidding;
    private readonly int[] _legal = new int[AbstractGameData.CARDS_PER_HAND * 2];

    public RandomLegalComputerPlayer(IRandomSource random)
    {
        _random = random;
        _computer = new Computer(random);
        _bidding = new BiddingLogic(random);
    }

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        var hand = gameData.GetParticipantCardsInSeat(seat);
        var n = 0;
        foreach (var card in hand)
            if (n < _legal.Length && Computer.IsLegalCard(gameData, seat, card.rawValue)) _legal[n++] = card.rawValue;
        if (n == 0) return _computer.PlayLastResort(gameData, participantSerial, seat);

        var chosen = _legal[_random.Range(0, n)];
        return _computer.PlayedCardWithExtraLogic(gameData, chosen, participantSerial, seat);
    }

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _bidding.Bid(gameData, seat);
}
