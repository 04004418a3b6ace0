namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// One seat at a table where the level is chosen per match: every decision goes to the player of the level the
/// running match gives this seat, each made the first time that level is needed.
/// </summary>
public sealed class LevelComputerPlayer : IThinkingComputerPlayer
{
    private readonly Func<ComputerLevel, IComputerPlayer> _create;
    private readonly IComputerPlayer?[] _players = new IComputerPlayer?[3];

    public LevelComputerPlayer(Func<ComputerLevel, IComputerPlayer> create) => _create = create;

    public IComputerPlayer For(AbstractGameData gameData, int seat)
    {
        var level = gameData.GetLevelOfSeat(seat);
        return _players[(int)level] ??= _create(level);
    }

    public int PlayCard(AbstractGameData gameData, int participantSerial, int seat) =>
        For(gameData, seat).PlayCard(gameData, participantSerial, seat);

    public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => For(gameData, seat).Bid(gameData, seat);

    public void BeginThinking(AbstractGameData live, Func<AbstractGameData> copy, int seat)
    {
        if (For(live, seat) is IThinkingComputerPlayer thinking) thinking.BeginThinking(live, copy, seat);
    }

    public bool IsReady(AbstractGameData gameData, int seat) =>
        For(gameData, seat) is not IThinkingComputerPlayer thinking || thinking.IsReady(gameData, seat);
}
