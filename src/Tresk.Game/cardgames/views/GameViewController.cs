using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using common.ui;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;

namespace com.kelm.cardgames.views;

/// <summary>
/// The table's presentation façade. The match calls one operation for everything that happens;
/// this maps seats to screen places, drives the hands, the board, the deck, the scoreboards, the
/// choosers and the badges, and reports the ends of the deal and of each trick collection back
/// to its listeners exactly once. It reads the match data and never changes it.
/// This file holds the parts it drives, its listeners and its start-up.
/// </summary>
public sealed partial class GameViewController : Component, IGameViewController
{
    public const string SMALL_SCORE_FORMAT = "{0} / {1}";
    public const string KEY_VIBRATION = "vibration";

    public DeckView deckView = null!;
    public List<HandView> handViews = new();
    public List<PlayedSetView> playedSetViews = new();

    /// <summary>The table's places: the seat views by view position and the user's own hand, seat and played set.</summary>
    public TableView tableView = new();

    /// <summary>The seat views by view position (the table view's list).</summary>
    public List<SeatView> seatViews => tableView.seatViews;
    public ScoreView? scoreView;
    public BidView? bidView;
    public TrumpSelectView? trumpSelectView;
    public FadeInOut? userTurnNotifier;
    public TextNode? yourTotalScoreSmallSoreText;
    public TextNode? opponentTotalScoreSmallScoreText;
    public TextNode? yourCurrentTricksGainSmallScoreText;
    public TextNode? opponentCurrentTricksGainSmallScoreText;
    public Node? goSmallScoreboard;

    /// <summary>The trump of the game on the small scoreboard (the bid winner's badge may be the hidden user's).</summary>
    public TextNode? smallScoreboardTrumpText;

    /// <summary>The trump suit in its own colours beside the small scoreboard; hidden while no trump is named.</summary>
    public ImageNode? smallScoreboardTrumpImage;
    public DialogView? exitDialog;
    public DialogView? newGameDilog;
    public BaseAnimator? animNavigationView;
    public BaseAnimator? animSettingsView;
    public ButtonNode? scoreButton;
    public PanelNode? imgTopGlassPanel;
    public Node? goTopGlassPanel;
    public Node? tDelaerChip;
    public readonly List<IGameViewListener> uiListeners = new();
    public ISoundService? soundController;

    /// <summary>The card and avatar art and the store address; looked up when the table starts if not given.</summary>
    public Tresk.Game.App.Resources.ResourceController? resourceController;

    /// <summary>Stored settings; the vibration switch is read from here at the moment of use.</summary>
    public ISettingsStore? settings;

    /// <summary>The platform's vibration (a short shake of the table); nothing when unset.</summary>
    public Action? vibrator;

    public DealingSequence? crDistribute;
    public int playedSetViewCount;
    public int chipsCount;

    public Rgba glassPanelColor = new(0, 0, 0, 0.8f);
    public float timeShowBidText = 0.4f;
    public bool isCatchBackButton = true;
    public float callPassTextSize = 40;
    public float callBidTextSize = 70;

    /// <summary>The forced bid's two short lines fit the bubble at this size.</summary>
    public float callForcedTextSize = 30;
    public Rgba callPassBackgroundColor = new(0, 0, 0, 0.8039216f);
    public Rgba callBidBackgroundColor = new(0.3396226f, 0.2043367f, 0.05286579f, 0.8196079f);

    public int SeatCount => handViews.Count;

    /// <summary>The user's seat as the match data last gave it (0 in the single-player match).</summary>
    public int UserSeat { get; private set; }

    protected override void OnStart()
    {
        InitAllViews();
        WireButtons();
        if (Context is { } context) context.Viewport.Resized += OnViewportResized;
        FireViewStarted();
    }

    protected override void OnDestroy()
    {
        if (Context is { } context) context.Viewport.Resized -= OnViewportResized;
    }

    // A new window shape may move the seats' anchors; the hands follow them.
    private void OnViewportResized(Tresk.Engine.Rendering.Viewport viewport) => UpdateHandViewPositionBySeat();

    public TableView GetTableView() => tableView;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (isCatchBackButton && Context is { } context && context.Input.BackKeyDown && !Tresk.Game.App.Shell.FullScreenCards.AnyShown(context.Scenes))
            OnBackKey();
        RefreshTrumpInk();
    }

    /// <summary>Only the back key is read each frame, and a key press wakes the loop by itself: no frames are asked for.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    public void AddGameViewListener(IGameViewListener listener) => uiListeners.Add(listener);

    public void RemoveGameViewListener(IGameViewListener listener) => uiListeners.Remove(listener);

    public void FireViewStarted()
    {
        foreach (var l in uiListeners.ToArray()) l.OnViewStarted();
    }

    public void FireCardDistributionAnimationComplete()
    {
        foreach (var l in uiListeners.ToArray()) l.OnCardDistributionAnimationComplete();
    }

    public void FireCardMovedToGainerAnimationComplete()
    {
        foreach (var l in uiListeners.ToArray()) l.OnCardMovedToGainerAnimationComplete();
    }

    public void FireChipsToWinnerAnimationComplete()
    {
        foreach (var l in uiListeners.ToArray()) l.OnChipsToWinnerAnimationComplete();
    }

    /// <summary>Builds the card pool, hides what waits for the match and points every hand at its seat's place.</summary>
    public void InitAllViews()
    {
        resourceController ??= Context?.Scenes.FindPersistent<Tresk.Game.App.Resources.ResourceController>()
            ?? Scene?.Find<Tresk.Game.App.Resources.ResourceController>(includeInactive: true);
        if (deckView is not null)
        {
            deckView.Create();
            foreach (var card in deckView.cardViews) card.Node.SetActive(false);
            deckView.Node.SetActive(false);
        }
        foreach (var seat in seatViews) seat.viewParticipantInfo?.tlCircle?.SetVisible(false);
        tableView.userHandView = handViews.Count > 0 ? handViews[0] : null;
        tableView.userPlayedSetView = playedSetViews.Count > 0 ? playedSetViews[0] : null;
        tableView.userSeatView = tableView.GetSeatView(0);
        UpdateHandViewPositionBySeat();
        scoreView?.Node.SetActive(false);
        userTurnNotifier?.Node.SetActive(false);
        goTopGlassPanel?.SetActive(false);
    }

    /// <summary>Moves every hand onto the seat view at the same view position (its depth stays its own).</summary>
    public void UpdateHandViewPositionBySeat()
    {
        for (var v = 0; v < handViews.Count; v++)
        {
            if (tableView.GetSeatView(v) is not { Node: { } seat }) continue;
            var hand = handViews[v].Node;
            var at = seat.Position;
            hand.Position = new System.Numerics.Vector3(at.X, at.Y, hand.Position.Z);
        }
    }

    private void WireButtons()
    {
        scoreButton?.OnClick.AddListener(() => ShowScoreView(true));
        if (scoreView is not null)
        {
            scoreView.CloseClicked += CloseScoreViewAndPanel;
            scoreView.HomeClicked += CloseScoreViewAndPanel;
            scoreView.PlayAgainClicked += CloseScoreViewAndPanel;
        }
        foreach (var dialog in new[] { exitDialog, newGameDilog })
        {
            if (dialog is null) continue;
            var d = dialog;
            d.btnPositive?.OnClick.AddListener(() => { d.Close(); HideTopGlassPanel(ReverseTime(d) / 2); });
            d.btnNegetive?.OnClick.AddListener(() => { d.Close(); HideTopGlassPanel(ReverseTime(d) / 2); });
        }
    }

    private void CloseScoreViewAndPanel()
    {
        if (scoreView is null) return;
        scoreView.Close();
        HideTopGlassPanel(scoreView.hideTime);
    }

    /// <summary>Screen place of a seat: 0 the user at the bottom, then round the table (1 right, 2 top, 3 left).</summary>
    public int MapSeat(int seat) => com.kelm.app.ViewUtil.MapParticipantSeatToView(seat, UserSeat, SeatCount);

    private HandView? HandAt(int seat)
    {
        var view = MapSeat(seat);
        return view >= 0 && view < handViews.Count ? handViews[view] : null;
    }

    private PlayedSetView? PlayedSetAt(int seat)
    {
        var view = MapSeat(seat);
        return view >= 0 && view < playedSetViews.Count ? playedSetViews[view] : null;
    }

    private SeatView? SeatAt(int seat)
    {
        var view = MapSeat(seat);
        return view >= 0 && view < seatViews.Count ? seatViews[view] : null;
    }

    private ParticipantInfoView? BadgeAt(int seat) => SeatAt(seat)?.viewParticipantInfo;

    private void Remember(IGameData gameData) => UserSeat = gameData.GetUserSeat();

    public void PlaySound(string name) => soundController?.PlaySoundEffect(name);

    public void Vibrate()
    {
        if (settings?.GetInt(KEY_VIBRATION, 0) == 1 && !IsMotionReduced) vibrator?.Invoke();
    }

    private static void Warn(string text)
    {
        if (Log.Enabled) Log.Write(text);
    }
}
