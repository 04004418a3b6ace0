using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;
using Tresk.Protocol;
using Tresk.Rules.Headless;
using Tresk.Rules.Records;

namespace Tresk.Client;

/// <summary>
/// One seat's view of a remote match, kept on a local controller: every seat is played from outside,
/// each bid, trump and card as the server tells it. The other seats' hands are stand-ins (the rest
/// of the dealt cards, rearranged whenever a seat plays a card its stand-in hand lacks), which the
/// computer players never look at: they read only their own hand and what has been played. So a
/// computer level can decide for the seat exactly as it would at a local table.
/// </summary>
public sealed class SeatMirror : IDealSource
{
    private const int MaxStepsPerEvent = 10_000;

    private readonly ManualClock _clock = new();
    private readonly Scheduler _scheduler;
    private readonly HeadlessTable _table;
    private readonly IComputerPlayer _player;
    private readonly Dictionary<int, int[][]> _deals = new();
    private bool _opened;

    public SeatMirror(int seat, string level, int length, int seed)
    {
        Seat = seat;
        _scheduler = new Scheduler(_clock);
        var random = new SeededRandomSource(seed);
        _player = level switch
        {
            "easy" => new EasyComputerPlayer(random),
            "expert" => new ExpertComputerPlayer(random, new ExpertBudget { Samples = 60 }),
            _ => new StandardComputerPlayer(random),
        };
        _table = new HeadlessTable(_scheduler, random, _ => _player, _player, deals: this, seats: TableSeats.AllRemote());
        _table.GameSettings.SelectedScoreLength = length;
        _table.ScoreView.AutoCloseSeconds = null;
        _table.FinalScoreSeconds = null;
        _table.Controller.isSaveGame = false;
    }

    public int Seat { get; }

    /// <summary>Why the mirror no longer follows the server (a told move it could not take), or null.</summary>
    public string? Problem { get; private set; }

    private GameController Controller => _table.Controller;

    private GameDataOffline Data => Controller.gameData;

    public void Dealt(Dealt dealt)
    {
        _deals[dealt.Game] = StandInDeal(dealt.Hand);
        if (!_opened)
        {
            _opened = true;
            _table.Open();
        }
        else if (_table.ScoreView.IsVisible) _table.ScoreView.ClickClose();
        Run();
    }

    public void BidTaken(BidTaken bid) => Follow(Controller.RemoteBid(bid.Seat, bid.Bid == TableProtocol.Pass ? GameController.BID_PASS : bid.Bid), "bid");

    public void TrumpNamed(TrumpNamed trump) => Follow(Controller.RemoteTrump(trump.Seat, RecordCards.ParseSuit(trump.Suit)), "trump");

    public void CardPlayed(CardPlayed played)
    {
        if (RecordCards.Parse(played.Card) is not { } value)
        {
            Problem ??= $"the server told an unknown card {played.Card}";
            return;
        }
        if (played.Seat != Seat) PutInHand(played.Seat, value);
        Follow(Controller.RemotePlay(played.Seat, value, checkRule: false), "card");
    }

    /// <summary>The server scored a game: the mirror, having followed every move, must have scored it alike.</summary>
    public void GameScored(GameScored scored)
    {
        var data = Data;
        if ((data.lastScore.team0, data.lastScore.team1, data.finalScore.team0, data.finalScore.team1) != (scored.Team0, scored.Team1, scored.Total0, scored.Total1))
            Problem ??= $"game {data.roundCount}: the server scored {scored}, the mirror {data.lastScore.team0}:{data.lastScore.team1} total {data.finalScore.team0}:{data.finalScore.team1} (bid {data.winningBid} by {data.bidWinner}, forced {data.isMalzom}, tricks {data.gain1} {data.gain2} {data.gain3} {data.gain4})";
    }

    private void Follow(string? refusal, string what)
    {
        if (refusal is not null)
            Problem ??= $"game {Data.roundCount}, trick {Data.trickRoundCount + 1}: the mirror could not take the {what} ({refusal}); it waits for {Controller.RemoteTurn?.ToString() ?? "nothing"} in {Controller.State}";
        Run();
    }

    /// <summary>What the seat's computer would do for the turn: a bid, a suit word or a card word.</summary>
    public string Decide(YourTurn turn)
    {
        var data = Data;
        switch (turn.Kind)
        {
            case "bid":
            {
                var (bid, _) = _player.Bid(data, Seat);
                if (bid >= turn.MinBid && bid <= TableProtocol.MaxBid) return bid.ToString(System.Globalization.CultureInfo.InvariantCulture);
                return turn.CanPass ? "pass" : turn.MinBid.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            case "trump":
            {
                var (_, suit) = _player.Bid(data, Seat);
                return TableProtocol.Suits[suit is >= 0 and <= 3 ? suit : 3];
            }
            default:
            {
                var copy = data.Snapshot();
                _player.PlayCard(copy, copy.trickCompleteCount, Seat);
                var word = RecordCards.Text(Controller.TrueValueOf(copy.cvalue));
                return turn.Legal.Contains(word) || turn.Legal.Length == 0 ? word : turn.Legal[0];
            }
        }
    }

    private void Run()
    {
        for (var steps = 0; steps < MaxStepsPerEvent; steps++)
        {
            _scheduler.Update();
            if (_scheduler.NextDueTime is not { } due) return;
            _clock.AdvanceTo(due);
        }
    }

    /// <summary>The seat's own hand, and the other 27 dealt cards shared out as stand-ins for the others.</summary>
    private int[][] StandInDeal(string[] ownHand)
    {
        var own = ownHand.Select(RecordCards.Parse).OfType<int>().ToHashSet();
        var rest = new Queue<int>(Enumerable.Range(QuillDeck.HEART_START, QuillDeck.RED_JOKER)
            .Where(v => !GameController.IsLeftOutOfFourSeatDeal(v) && !own.Contains(v)));
        var hands = new int[4][];
        for (var seat = 0; seat < 4; seat++)
        {
            if (seat == Seat) hands[seat] = [.. own];
            else
            {
                var hand = new List<int>(9);
                while (hand.Count < 9 && rest.Count > 0) hand.Add(rest.Dequeue());
                hands[seat] = [.. hand];
            }
        }
        return hands;
    }

    /// <summary>Moves the card of true value <paramref name="value"/> into <paramref name="seat"/>'s stand-in hand, swapping with the stand-in hand that held it.</summary>
    private void PutInHand(int seat, int value)
    {
        var hands = Data.playerCards;
        var hand = hands[seat];
        if (hand.Exists(c => Controller.TrueValueOf(c.rawValue) == value)) return;
        for (var other = 0; other < hands.Length; other++)
        {
            if (other == seat || other == Seat) continue;
            var index = hands[other].FindIndex(c => Controller.TrueValueOf(c.rawValue) == value);
            if (index < 0 || hand.Count == 0) continue;
            var card = hands[other][index];
            var given = hand[^1];
            hand.RemoveAt(hand.Count - 1);
            hands[other][index] = given;
            hand.Add(card);
            return;
        }
    }

    int[][]? IDealSource.HandsFor(int gameNumber) => _deals.GetValueOrDefault(gameNumber);

    bool IDealSource.StopsBeforeBidding(int gameNumber) => false;
}
