using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// The expert at a window's table: its card is worked out on a worker thread from a copy of the position, started
/// while the table pauses before the card, and taken up when the card is due. A decision asked for without one
/// prepared (a resumed match) is worked out at once.
/// </summary>
public sealed class ThinkingExpertPlayer : IThinkingComputerPlayer
{
    private readonly ExpertComputerPlayer _expert;
    private readonly Computer _recorder;
    private Task<int>? _thinking;
    private PositionKey _key;

    public ThinkingExpertPlayer(IRandomSource random, ExpertBudget budget)
    {
        _expert = new ExpertComputerPlayer(random, budget);
        _recorder = new Computer(random);
    }

    public void BeginThinking(AbstractGameData live, Func<AbstractGameData> copy, int seat)
    {
        _thinking?.Wait();
        var position = copy();
        _key = PositionKey.Of(position, seat);
        _thinking = Task.Run(() => _expert.ChooseCard(position, seat));
    }

    public bool IsReady(AbstractGameData gameData, int seat) =>
        _thinking is null || !_key.Equals(PositionKey.Of(gameData, seat)) || _thinking.IsCompleted;

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
    {
        var thinking = _thinking;
        _thinking = null;
        if (thinking is not null)
        {
            var card = thinking.Result;
            if (_key.Equals(PositionKey.Of(gameData, seat)) && card > 0 && Computer.IsLegalCard(gameData, seat, card))
                return _recorder.PlayedCardWithExtraLogic(gameData, card, participantSerial, seat);
        }
        return _expert.PlayCard(gameData, participantSerial, seat);
    }

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat)
    {
        _thinking?.Wait();
        return _expert.Bid(gameData, seat);
    }

    /// <summary>What tells one decision from the next: the seat, the trick, the card's place in it and the hand size.</summary>
    private readonly record struct PositionKey(int Seat, int Round, int Trick, int Serial, int HandCount)
    {
        public static PositionKey Of(AbstractGameData data, int seat) =>
            new(seat, data.roundCount, data.trickRoundCount, data.trickCompleteCount, data.GetParticipantCardsInSeat(seat).Count);
    }
}
