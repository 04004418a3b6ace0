using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.views;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Speech;
using Tresk.Game.App.Table;

namespace Tresk.Game.App.Speech;

/// <summary>
/// The spoken table: hears the match (bids, trumps, cards, tricks, results) as one of its observers and
/// the table's own turns, refusals, choosers and card highlight, and says each in a short sentence while
/// "Speak the game" is on. Sentences that are soon out of date (whose turn, where the focus is) are
/// transient: the next sentence cuts them off. R, T, G and B read the hand, the trick, the score and
/// the bids on demand.
/// </summary>
public sealed class TableAnnouncer : Component, IMatchObserver
{
    private readonly TableScene _table;
    private readonly SpeechSettings _settings;
    private readonly List<(int Seat, int Card)> _trick = new();
    private readonly List<(int Seat, int Bid)> _bids = new();
    private AbstractGameData? _data;
    private int _trickTaker = -1;
    private int _tricksTaken;
    private readonly int[] _teamTricks = new int[2];
    private int _trumpSeat = -1;
    private int _trumps = -1;
    private bool _wasEnabled;
    private int _rate = int.MinValue;
    private CardView? _highlightSeen;
    private int _bidSeen = -1;
    private int _suitSeen = -1;
    private bool _bidOpen;
    private bool _trumpOpen;

    public TableAnnouncer(TableScene table, SpeechSettings settings)
    {
        _table = table;
        _settings = settings;
    }

    private SpeechDetail Detail => _settings.Detail;

    protected override void OnStart()
    {
        _table.View.UserTurnStarted += OnUserTurn;
        _table.View.CardRefused += OnCardRefused;
    }

    protected override void OnDestroy()
    {
        _table.View.UserTurnStarted -= OnUserTurn;
        _table.View.CardRefused -= OnCardRefused;
        if (_wasEnabled) Context?.Speech.StopAll();
    }

    // Nothing here needs a frame of its own: what it watches changes only in frames that run anyway.
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context) return;
        var enabled = _settings.Enabled;
        if (enabled != _wasEnabled)
        {
            _wasEnabled = enabled;
            if (!enabled) context.Speech.StopAll();
            else _rate = int.MinValue;
        }
        if (!enabled) return;
        if (_settings.ServiceRate != _rate)
        {
            _rate = _settings.ServiceRate;
            context.Speech.SetRate(_rate);
        }
        WatchChoosers();
        WatchHighlight();
    }

    private void Say(string text, bool transient = false)
    {
        if (!_settings.Enabled || Context is not { } context) return;
        context.Speech.Say(new Utterance(text, transient));
    }

    public void MatchStarted(AbstractGameData data) => _data = data;

    public void MatchResumed(AbstractGameData data)
    {
        _data = data;
        _tricksTaken = data.trickRoundCount;
        _teamTricks[0] = data.GetTricksGainByTeam(0);
        _teamTricks[1] = data.GetTricksGainByTeam(1);
        _trumpSeat = data.bidWinner;
        _trumps = data.bidWinner >= 0 ? data.trumpType : -1;
    }

    public void GameDealt(AbstractGameData data)
    {
        _data = data;
        _trick.Clear();
        _bids.Clear();
        _trickTaker = -1;
        _tricksTaken = 0;
        Array.Clear(_teamTricks);
        _trumpSeat = -1;
        _trumps = -1;
        Say(TableSentences.Dealt(data.dealer, Detail));
    }

    public void BidTaken(int seat, int bid)
    {
        _bids.Add((seat, bid));
        Say(TableSentences.Bid(seat, bid, Detail));
    }

    public void TrumpNamed(int seat, int suit)
    {
        _trumpSeat = seat;
        _trumps = suit;
        Say(TableSentences.Trump(seat, suit, Detail));
    }

    public void CardPlayed(int seat, int trueValue)
    {
        if (_trickTaker >= 0)
        {
            _trick.Clear();
            _trickTaker = -1;
        }
        _trick.Add((seat, trueValue));
        Say(TableSentences.CardPlayed(seat, trueValue, Detail));
    }

    public void TrickWon(int seat)
    {
        _trickTaker = seat;
        _tricksTaken++;
        _teamTricks[seat % 2]++;
        Say(TableSentences.TrickWon(seat, _teamTricks[0], _teamTricks[1], Detail));
    }

    public void GameScored(AbstractGameData data)
    {
        var summary = data.gameSummaries.Count > 0 ? data.gameSummaries[^1] : null;
        Say(TableSentences.GameScored(summary, data.lastScore, data.finalScore, Detail));
    }

    public void MatchEnded(AbstractGameData data, int winner) => Say(TableSentences.MatchEnded(winner, data.finalScore));

    private void OnUserTurn()
    {
        if (_table.Replay is null) Say(TableSentences.YourTurn(Detail), transient: true);
    }

    private void OnCardRefused(int handIndex, string reason) => Say(SpokenWords.FromGlyphs(reason));

    /// <summary>The bid and trump choosers: opening says what to press, and each choice is named as it changes.</summary>
    private void WatchChoosers()
    {
        var view = _table.View;
        var bidOpen = view.bidView is { } bid && bid.IsVisible() && _table.Replay is null;
        if (bidOpen && !_bidOpen)
        {
            var lowest = view.bidView!.toggles.FindIndex(t => t.Interactable);
            var forced = view.bidView.btnPass is { Interactable: false };
            Say(TableSentences.YourBid(forced, view.bidView.minValue + Math.Max(0, lowest), Detail), transient: true);
            _bidSeen = SelectedBid(view.bidView);
        }
        else if (bidOpen && SelectedBid(view.bidView!) is var chosen && chosen != _bidSeen)
        {
            _bidSeen = chosen;
            if (chosen > 0) Say(TableSentences.ChosenBid(chosen), transient: true);
        }
        _bidOpen = bidOpen;

        var trumpOpen = view.trumpSelectView is { } trump && trump.IsVisible() && _table.Replay is null;
        if (trumpOpen && !_trumpOpen)
        {
            Say(TableSentences.NameTrumps(Detail), transient: true);
            _suitSeen = view.trumpSelectView!.GetValue();
        }
        else if (trumpOpen && view.trumpSelectView!.GetValue() is var suit && suit != _suitSeen)
        {
            _suitSeen = suit;
            if (suit >= 0) Say(TableSentences.ChosenSuit(suit), transient: true);
        }
        _trumpOpen = trumpOpen;
    }

    private static int SelectedBid(BidView bid)
    {
        var k = bid.toggles.FindIndex(t => t.IsOn);
        return k < 0 ? -1 : bid.minValue + k;
    }

    /// <summary>The card the keyboard's highlight is on (the shell's focus speaker says the buttons).</summary>
    private void WatchHighlight()
    {
        var card = _table.Keyboard?.Highlighted;
        if (ReferenceEquals(card, _highlightSeen)) return;
        _highlightSeen = card;
        if (card is not null)
            Say(TableSentences.HighlightedCard(_table.Controller.TrueValueOf(card.GetRawValue()), card.IsPlayable()), transient: true);
    }

    /// <summary>Reads on demand for R (hand), T (trick), G (score) and B (bids); false for any other key, or while speech is off.</summary>
    public bool ReadAloud(Key key)
    {
        if (!_settings.Enabled || _data is not { } data) return false;
        var text = key switch
        {
            Key.R => TableReadings.Hand(HandTrueValues(data), _trumps, Detail),
            Key.T => TableReadings.Trick(_trick, _tricksTaken + (_trickTaker >= 0 ? 0 : 1), _trickTaker, _trick.Count == 0 ? data.nextPlayer : -1),
            Key.G => TableReadings.Score(data.finalScore, data.scoreLength, CurrentGame(data), _teamTricks[0], _teamTricks[1]),
            Key.B => TableReadings.Bids(_bids, _trumpSeat, _trumps),
            _ => null,
        };
        if (text is null) return false;
        Say(text, transient: true);
        return true;
    }

    private List<int> HandTrueValues(AbstractGameData data) =>
        data.playerCards is { Length: > 0 } hands ? hands[0].Select(c => _table.Controller.TrueValueOf(c.rawValue)).ToList() : [];

    /// <summary>The game under way as the score reading tells it: its bidder, bid and trumps once named.</summary>
    private GameSummary? CurrentGame(AbstractGameData data) => _trumpSeat < 0 ? null : new GameSummary
    {
        bidder = _trumpSeat,
        bid = data.winningBid,
        trumpType = _trumps,
        isForced = data.isMalzom,
    };
}
