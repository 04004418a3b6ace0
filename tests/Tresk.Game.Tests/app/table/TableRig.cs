using cardgames.stats;
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;
using Tresk.Engine.Hosting;
using Tresk.Engine.Input;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Replay;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

/// <summary>
/// The whole table scene on the headless host: real views, real touch input and keyboard, the real
/// match controller, in-memory settings and files. Steps read as a player's: run until the table
/// waits for the user, press, advance.
/// </summary>
internal sealed class TableRig
{
    public TableRig(int seed, MemoryFileStore? files = null, MemorySettingsStore? settings = null, bool autoplay = false,
        CardControlOption style = CardControlOption.singleClick, double frameTime = 0.05, AppLifecycle? lifecycle = null,
        IFileStore? records = null, IAnalytics? analytics = null, TableReplay? replay = null,
        Func<IRandomSource, int, IComputerPlayer>? computers = null)
    {
        Files = files ?? new MemoryFileStore();
        Settings = settings ?? new MemorySettingsStore();
        Settings.SetInt(TableScene.KEY_CARD_CONTROL, (int)style);
        Host = new HeadlessHost(audio: Audio, settings: Settings) { FrameTime = frameTime };
        Audio.Clock = Host.Clock;
        Table = new TableScene(new TableServices
        {
            Files = Files,
            Random = new SeededRandomSource(seed),
            Autoplay = autoplay,
            Lifecycle = lifecycle,
            ComputerForSeat = computers,
            Settings = new GameSettings(Settings),
            Profile = new PlayerProfile(Settings),
            Records = records,
            Analytics = analytics,
        }, replay);
        Host.Load(Table);
    }

    public HeadlessHost Host { get; }

    public TableScene Table { get; }

    public TimedAudio Audio { get; } = new();

    public MemoryFileStore Files { get; }

    public MemorySettingsStore Settings { get; }

    public GameController Controller => Table.Controller;

    public GameViewController View => Table.View;

    public GameState State => Controller.GetGameState();

    public GameDataOffline Data => Controller.gameData;

    public HandView Hand => Table.UserHand;

    public bool IsBidOpen => View.bidView!.IsVisible();

    public bool IsTrumpOpen => View.trumpSelectView!.IsVisible();

    public bool IsUserTurn => Controller.IsUserTurn() && View.IsUserTurnShown && HandSettled;

    /// <summary>The user's cards have stopped moving (the spread or the re-lay after a card is done).</summary>
    public bool HandSettled => Hand.cardsInHand.TrueForAll(c => Vector3.Distance(c.Node.LocalPosition, c.currentPositionInHand) < 1e-3f);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> done, double maxSeconds = 120, string what = "the table")
    {
        var limit = Host.Now + maxSeconds;
        while (!done())
        {
            Assert.True(Host.Now < limit, $"{what} did not happen within {maxSeconds} s (state {State})");
            Host.Step();
        }
    }

    /// <summary>What the table waits for from the user now, if anything.</summary>
    /// <summary>
    /// Answers a user step by keys the plain way: passes when it may (else takes the forced five), names the
    /// suit <paramref name="trump"/> (0 hearts, 1 clubs, 2 diamonds, 3 spades), plays the next playable card and
    /// closes the scoreboard.
    /// </summary>
    public void AnswerByKeys(UserStep step, int trump = 0)
    {
        switch (step)
        {
            case UserStep.Bid:
                Key(View.bidView!.btnPass is { Interactable: true } ? Tresk.Engine.Input.Key.P : Tresk.Engine.Input.Key.Enter);
                break;
            case UserStep.Trump:
                Key(new[] { Tresk.Engine.Input.Key.H, Tresk.Engine.Input.Key.C, Tresk.Engine.Input.Key.D, Tresk.Engine.Input.Key.S }[trump]);
                Key(Tresk.Engine.Input.Key.Enter);
                break;
            case UserStep.Card:
                Key(Tresk.Engine.Input.Key.Right);
                Key(Tresk.Engine.Input.Key.Enter);
                break;
            case UserStep.ScoreView:
                Key(Tresk.Engine.Input.Key.Enter);
                break;
        }
    }

    public UserStep NextUserStep()
    {
        if (State == GameState.GS_MATCH_OVER) return UserStep.MatchOver;
        if (State == GameState.GS_RESULT_SHOWING && View.IsScoreViewShowing && CloseOrPlayAgainReady)
            return Data.IsMatchOver() ? UserStep.MatchOver : UserStep.ScoreView;
        if (IsBidOpen && State == GameState.GS_BIDDING_CALL && Data.GetCurrentBid(0) == -1) return UserStep.Bid;
        if (IsTrumpOpen && State == GameState.WAIT_FOR_USER_SELECT_TRUMP) return UserStep.Trump;
        if (IsUserTurn) return UserStep.Card;
        return UserStep.None;
    }

    private bool CloseOrPlayAgainReady
    {
        get
        {
            var s = View.scoreView!;
            var button = s.btnClose is { ActiveSelf: true } ? s.btnClose : s.btnPlayAgain;
            return button is { ActiveInHierarchy: true, Interactable: true } && button.LocalScale.X > 0.99f;
        }
    }

    public UserStep RunToUserStep(double maxSeconds = 120)
    {
        var step = UserStep.None;
        RunUntil(() => (step = NextUserStep()) != UserStep.None, maxSeconds, "a step for the user");
        return step;
    }

    /// <summary>A world point on the visible part of hand card <paramref name="index"/> (its right neighbour covers the rest).</summary>
    public Vector2 OnCard(int index)
    {
        var card = Hand.cardsInHand[index];
        var step = Hand.GetCardSpacing().X;
        var x = index == Hand.cardsInHand.Count - 1 ? 0 : -card.Width / 2 + step / 2;
        return card.Node.LocalToWorld(new Vector2(x, 0));
    }

    /// <summary>Plays hand card <paramref name="index"/> with the pointer, in the stored control style.</summary>
    public void PlayByPointer(int index, CardControlOption style)
    {
        var at = OnCard(index);
        Host.MoveTo(at).Press(at);
        switch (style)
        {
            case CardControlOption.drag:
                Host.MoveTo(at + new Vector2(0, 120)).MoveTo(new Vector2(0, 0));
                break;
            case CardControlOption.both:
                Host.Advance(0.05);
                break;
            default:
                Host.Advance(0.1);
                break;
        }
        Host.Release();
    }

    /// <summary>Answers the bid (a pass, or 5 when forced) and the trump choice (hearts) by key until the user's card is due.</summary>
    public void RunToUsersCard(Action? afterEachAnswer = null)
    {
        for (var step = RunToUserStep(); step != UserStep.Card; step = RunToUserStep())
        {
            if (step == UserStep.Bid && View.bidView!.btnPass is { Interactable: true }) Host.Tap(Tresk.Engine.Input.Key.P);
            else if (step == UserStep.Bid) Host.Tap(Tresk.Engine.Input.Key.D5).Tap(Tresk.Engine.Input.Key.Enter);
            else if (step == UserStep.Trump) Host.Tap(Tresk.Engine.Input.Key.H).Tap(Tresk.Engine.Input.Key.Enter);
            else Assert.Fail($"the table waits for {step} before the first card");
            Host.Advance(0.5);
            afterEachAnswer?.Invoke();
        }
    }

    public void Key(Key key) => Host.Tap(key);

    public void CtrlKey(Key key)
    {
        Host.Input.KeyDown(Tresk.Engine.Input.Key.LeftControl);
        Host.Tap(key);
        Host.Input.KeyUp(Tresk.Engine.Input.Key.LeftControl);
        Host.Step();
    }

    public int[] HandRaws() => Hand.cardsInHand.Select(c => c.GetRawValue()).ToArray();

    public int[] DataHandRaws(int seat) => Data.GetParticipantCardsInSeat(seat).Select(c => c.GetRawValue()).ToArray();
}

internal enum UserStep
{
    None,
    Bid,
    Trump,
    Card,
    ScoreView,
    MatchOver,
}

