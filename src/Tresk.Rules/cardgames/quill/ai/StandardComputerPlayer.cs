/*
 * Seats a computer player by passing each card decision to one Computer and each bid to one
 * BiddingLogic, keeping no other state itself.
 */
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>The game's computer seat: the full card-play cascade and the bidding valuation.</summary>
public sealed class StandardComputerPlayer : IComputerPlayer
{
    private readonly Computer _computer;
    private readonly BiddingLogic _bidding;

    public StandardComputerPlayer(IRandomSource random)
    {
        // Both helpers hold the same random source, so draws made by one shift what the other gets
        // next.
        _computer = new Computer(random);
        _bidding = new BiddingLogic(random);
    }

    /// <summary>
    /// Hands out the very instance that plays this seat's cards.
    /// </summary>
    public Computer Computer => _computer;

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat) =>
        _computer.PlayCard(gameData, participantSerial, seat);

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => _bidding.Bid(gameData, seat);
}
