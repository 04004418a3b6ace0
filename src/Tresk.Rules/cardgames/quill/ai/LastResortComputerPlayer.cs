using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// A yardstick for strength runs: always plays the last-resort card (the first card of the hand it may play)
/// and bids like the game's computer seats, so that only the card play differs.
/// </summary>
public sealed class LastResortComputerPlayer : IComputerPlayer
{
    private readonly Computer _computer;
    private readonly BiddingLogic _bidding;

    public LastResortComputerPlayer(IRandomSource random)
    {
        _computer = new Computer(random);
        _bidding = new BiddingLogic(random);
    }

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat) =>
        _computer.PlayLastResort(gameData, participantSerial, seat);

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _bidding.Bid(gameData, seat);
}
