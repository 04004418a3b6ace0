using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;

namespace Tresk.Rules.Records;

/// <summary>
/// Plays a record back through a real <see cref="GameController"/>: it deals the recorded hands,
/// gives every seat its recorded bids and cards (seat 0 through the user's own path when a person
/// played it), and owns the clock of the controller's waits so the replay can be paused, stepped
/// card by card and run at any pace. An unfinished record stops where the match was left. A record
/// the match does not follow (a card not in the hand or not allowed, another dealer, bid, winner,
/// score or running total, or an ending the scores do not give) stops the replay with
/// <see cref="Problem"/> set.
/// </summary>
public sealed class ReplaySession : IMatchObserver, IDealSource
{
    /// <summary>Seconds a game's score view stays up (at normal pace) before the replay closes it.</summary>
    public const double ScoreViewSeconds = 3.0;

    private readonly MatchRecord _record;
    private readonly int _eventCount;
    private readonly ReplayPlayer _player;
    private GameController? _controller;
    private int _events;
    private int _gameNumber;
    private int _bidIndex;
    private int _cardIndex;
    private int _trickIndex;
    private int _cardsPlayed;
    // The card count a Right press waits for while the replay is paused, or null.
    private int? _stepTo;

    public ReplaySession(MatchRecord record)
    {
        _record = record;
        Clock = new ManualClock();
        Scheduler = new Scheduler(Clock);
        foreach (var game in record.Games)
        {
            _eventCount += 1 + game.Bids.Count + (game.Trump >= 0 ? 1 : 0) + (game.Score is null ? 0 : 1);
            foreach (var trick in game.Tricks) _eventCount += trick.Cards.Count + (trick.Winner >= 0 ? 1 : 0);
        }
        _player = new ReplayPlayer(this);
    }

    public MatchRecord Record => _record;

    /// <summary>The clock of the controller's waits; it moves only through <see cref="Advance"/> and <see cref="StepOneCard"/>.</summary>
    public ManualClock Clock { get; }

    /// <summary>The scheduler to give the replayed controller.</summary>
    public Scheduler Scheduler { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Everything recorded has happened again and the match was unfinished: nothing more moves.</summary>
    public bool IsAtEnd { get; private set; }

    /// <summary>Why the replay stopped early, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Each game's points per team as the controller scored them in the replay.</summary>
    public List<Score> Scores { get; } = new();

    /// <summary>Cards played so far in the replay, over all games.</summary>
    public int CardsPlayed => _cardsPlayed;

    private bool IsStopped => IsAtEnd || Problem is not null;

    /// <summary>Who bids and plays for every seat: the record.</summary>
    public IComputerPlayer Player => _player;

    /// <summary>Sets up <paramref name="controller"/> (built with this session's scheduler, players, deals and as an observer).</summary>
    public void Attach(GameController controller)
    {
        _controller = controller;
        controller.isUserAutoBid = true;
        controller.isUserAutoPlay = !_record.UserSeatIsPerson;
        controller.isSaveGame = false;
        controller.StateChanged += OnStateChanged;
    }

    /// <summary>Lets <paramref name="seconds"/> of match time pass (a pace multiplies the frame's seconds); nothing moves while paused.</summary>
    public void Advance(double seconds)
    {
        if (IsStopped) return;
        if (IsPaused)
        {
            // A step cut short by the table's own animation (a trick flying to its winner) goes on once the view answers.
            if (_stepTo is not null) RunStep();
            return;
        }
        if (seconds <= 0) return;
        Clock.Advance(seconds);
        Scheduler.Update();
    }

    public void TogglePause()
    {
        IsPaused = !IsPaused;
        _stepTo = null;
    }

    /// <summary>
    /// Runs the match's waits at once until one more card is down; leaves the replay paused. When the
    /// match waits on its views first, the step finishes in a later <see cref="Advance"/>.
    /// </summary>
    public void StepOneCard()
    {
        IsPaused = true;
        _stepTo = _cardsPlayed + 1;
        RunStep();
    }

    private void RunStep()
    {
        for (var guard = 0; guard < 64 && _cardsPlayed < _stepTo && !IsStopped; guard++)
        {
            if (Scheduler.NextDueTime is not { } due) break;
            Clock.AdvanceTo(Math.Max(due, Clock.Now));
            Scheduler.Update();
        }
        if (_cardsPlayed >= _stepTo || IsStopped) _stepTo = null;
    }

    public int[][]? HandsFor(int gameNumber)
    {
        _gameNumber = gameNumber;
        _bidIndex = 0;
        _cardIndex = 0;
        _trickIndex = 0;
        return gameNumber >= 1 && gameNumber <= _record.Games.Count ? _record.Games[gameNumber - 1].Hands : null;
    }

    public bool StopsBeforeBidding(int gameNumber) =>
        _record.Ending != MatchEnding.Finished && gameNumber == _record.Games.Count && _record.Games[^1].Bids.Count == 0;

    private GameRecord? Game => _gameNumber >= 1 && _gameNumber <= _record.Games.Count ? _record.Games[_gameNumber - 1] : null;

    /// <summary>The next recorded card of the game, or null when the record has no more.</summary>
    private (int Seat, int Card)? NextCard()
    {
        if (Game is not { } game) return null;
        var index = _cardIndex;
        foreach (var trick in game.Tricks)
        {
            if (index < trick.Cards.Count) return trick.Cards[index];
            index -= trick.Cards.Count;
        }
        return null;
    }

    private void Fail(string what)
    {
        Problem ??= $"game {_gameNumber}, card {_cardIndex + 1}: {what}";
    }

    private void FailGame(string what)
    {
        Problem ??= $"game {_gameNumber}: {what}";
    }

    private void OnStateChanged(GameState state)
    {
        if (_controller is not { } controller) return;
        if (state == GameState.GS_WAITING_USER_DECISION && _record.UserSeatIsPerson && controller.gameData.nextPlayer == GameController.USER_SEAT)
            Scheduler.After(controller.timeWaitToNextTrick * controller.PaceFactor, PlayUserCard);
        else if (state == GameState.GS_RESULT_SHOWING)
            Scheduler.After(ScoreViewSeconds * controller.PaceFactor, CloseGameScoreView);
    }

    // The state changes before the game is scored, so only now is it known whether the match is over:
    // the final scoreboard stays up for the viewer to answer.
    private void CloseGameScoreView()
    {
        if (_controller is { } controller && controller.GetGameState() == GameState.GS_RESULT_SHOWING && !controller.gameData.IsMatchOver())
            controller.OnClickGlassPane();
    }

    private void PlayUserCard()
    {
        if (_controller is not { } controller || !controller.IsUserTurn()) return;
        var data = controller.gameData;
        if (NextCard() is not { } next || next.Seat != GameController.USER_SEAT)
        {
            Fail("the record has no card for seat 0 here");
            return;
        }
        var coded = QuillDeck.SwappedValue(next.Card, data.trumpType);
        var hand = data.GetParticipantCardsInSeat(GameController.USER_SEAT);
        var index = hand.FindIndex(c => c.rawValue == coded);
        if (index < 0 || !data.IsCardPlayable2(index, GameController.USER_SEAT))
        {
            Fail($"seat 0 may not play {RecordCards.Text(next.Card)} here");
            return;
        }
        controller.PlayUserCard(index, GameController.USER_SEAT);
    }

    private void Count()
    {
        if (++_events >= _eventCount && _record.Ending != MatchEnding.Finished) IsAtEnd = true;
    }

    // A match may begin with any seat dealing (the dealer stays where the match before it left it);
    // every later game must then follow from the controller's own rotation.
    void IMatchObserver.MatchStarted(AbstractGameData data)
    {
        if (_record.Games.Count > 0) data.dealer = _record.Games[0].Dealer;
    }

    void IMatchObserver.GameDealt(AbstractGameData data)
    {
        if (Game is { } game && game.Dealer != data.dealer) FailGame($"seat {data.dealer} deals, the record says seat {game.Dealer}");
        Count();
    }

    void IMatchObserver.BidTaken(int seat, int bid)
    {
        var game = Game;
        if (game is null || _bidIndex >= game.Bids.Count) Fail("a bid the record does not have");
        else if (game.Bids[_bidIndex] != (seat, bid))
            Fail($"seat {seat} bid {MatchRecordWriter.BidText(bid)}, the record says seat {game.Bids[_bidIndex].Seat} bid {MatchRecordWriter.BidText(game.Bids[_bidIndex].Bid)}");
        _bidIndex++;
        Count();
    }

    void IMatchObserver.TrumpNamed(int seat, int suit)
    {
        if (Game is { } game && game.Trump != suit) Fail($"trump {RecordCards.SuitWord(suit)}, the record says {RecordCards.SuitWord(game.Trump)}");
        Count();
    }

    void IMatchObserver.CardPlayed(int seat, int trueValue)
    {
        if (NextCard() is not { } next || next != (seat, trueValue)) Fail($"seat {seat} played {RecordCards.Text(trueValue)}, not what the record says");
        _cardIndex++;
        _cardsPlayed++;
        Count();
    }

    void IMatchObserver.TrickWon(int seat)
    {
        if (Game is { } game && _trickIndex < game.Tricks.Count && game.Tricks[_trickIndex].Winner is var recorded && recorded != seat)
            Fail($"seat {seat} took the trick, the record says seat {recorded}");
        _trickIndex++;
        Count();
    }

    void IMatchObserver.GameScored(AbstractGameData data)
    {
        Scores.Add(data.lastScore);
        if (Game?.Score is { } s && (s.Team0, s.Team1) != (data.lastScore.team0, data.lastScore.team1))
            Fail($"the game scored {data.lastScore.team0}:{data.lastScore.team1}, the record says {s.Team0}:{s.Team1}");
        else if (Game?.Score is { } t && (t.Total0, t.Total1) != (data.finalScore.team0, data.finalScore.team1))
            FailGame($"the match stands at {data.finalScore.team0}:{data.finalScore.team1}, the record's totals say {t.Total0}:{t.Total1}");
        else CheckEnding(data);
        Count();
    }

    /// <summary>After each scored game: the record's closing line must be what the scores make of the match.</summary>
    private void CheckEnding(AbstractGameData data)
    {
        var isLast = _gameNumber == _record.Games.Count;
        if (data.IsMatchOver())
        {
            var winner = data.GetGameWinner();
            if (!isLast) FailGame($"team {winner} has won the match here, yet the record goes on to game {_gameNumber + 1}");
            else if (_record.Ending != MatchEnding.Finished) FailGame($"team {winner} has won the match here, the record ends '{EndingText(_record.Ending)}'");
            else if (_record.Winner != winner) FailGame($"team {winner} has won the match, the record says team {_record.Winner}");
        }
        else if (isLast && _record.Ending == MatchEnding.Finished)
            FailGame($"the match stands at {data.finalScore.team0}:{data.finalScore.team1}, short of {data.scoreLength}, the record says it was won");
    }

    private static string EndingText(MatchEnding ending) => ending == MatchEnding.Abandoned ? "end abandoned" : "end left";

    /// <summary>Bids and plays what the record says for one seat.</summary>
    private sealed class ReplayPlayer(ReplaySession session) : IComputerPlayer
    {
        // Records the chosen card into the trick exactly as the computer seats do.
        private readonly Computer _computer = new(new SeededRandomSource(0));

        public (int bid, int trump) Bid(AbstractGameData gameData, int seat)
        {
            var game = session.Game;
            var trump = game is { Trump: >= 0 } ? game.Trump : CardUtil.SPADE;
            if (game is null || session._bidIndex >= game.Bids.Count) return (GameController.BID_PASS, trump);
            return (game.Bids[session._bidIndex].Bid, trump);
        }

        public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
        {
            if (session.NextCard() is not { } next || next.Seat != seat)
            {
                session.Fail($"the record has no card for seat {seat} here");
                return _computer.PlayLastResort(gameData, participantSerial, seat);
            }
            var coded = QuillDeck.SwappedValue(next.Card, gameData.trumpType);
            var inHand = gameData.GetParticipantCardsInSeat(seat).Exists(c => c.rawValue == coded);
            if (!inHand || !Computer.IsLegalCard(gameData, seat, coded))
            {
                session.Fail($"seat {seat} may not play {RecordCards.Text(next.Card)} here");
                return _computer.PlayLastResort(gameData, participantSerial, seat);
            }
            return _computer.PlayedCardWithExtraLogic(gameData, coded, participantSerial, seat);
        }
    }
}
