using cardgames.stats;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.views;
using common.ui;
using Tresk.Engine.Logging;
using Tresk.Engine.Threading;
using Tresk.Game.App.Sound;
using Tresk.Rules.Records;

namespace Tresk.Game.App.Table;

/// <summary>
/// The code that building the table and starting a match first runs, compiled ahead on a worker
/// thread: without it, the table's first frame and the frame that deals spend tens of milliseconds
/// in the compiler. Begun while the lobby waits for the user, or when the table is made.
/// </summary>
public static class TableWarmUp
{
    /// <summary>How long the lobby is left to settle before the table's code is compiled behind it, seconds.</summary>
    public const double AfterLobbyShown = 1.0;

    // The view's, the match's and the deal's types, in the order a new table first needs them.
    private static readonly Type[] Types =
    [
        typeof(TableScene), typeof(GameViewController), typeof(GameController), typeof(GameControllerWiring),
        typeof(SoundController), typeof(SoundSource), typeof(TableDialogs), typeof(TableKeyboard), typeof(MatchPause), typeof(TableHint),
        typeof(TouchController), typeof(HandView), typeof(CardView), typeof(DeckView), typeof(ScoreView), typeof(ParticipantInfoView),
        typeof(PlayedSetView), typeof(SpriteGroup), typeof(BasePopupView), typeof(FadeInOut), typeof(ScaleAnimator),
        typeof(GameDataOffline), typeof(AbstractGameData), typeof(Score), typeof(QuillDeck), typeof(Deck<Card>), typeof(Card),
        typeof(CardUtil), typeof(CardComparatorColorAsc), typeof(CardShuffler), typeof(GameSettings), typeof(PlayerProfile),
        typeof(AbstractStatManager), typeof(QuillStatManager), typeof(MatchRecorder), typeof(MatchRecord), typeof(GameRecord),
        typeof(MatchRecordWriter), typeof(BiddingLogic), typeof(StandardComputerPlayer), typeof(BotData), typeof(LevelComputerPlayer),
        typeof(DealingSequence), typeof(BidView), typeof(TrumpSelectView), typeof(common.ad.UpdateTableUiForBanner), typeof(common.ad.AbstractUpdateUiForBanner),
    ];

    private static int _begun;

    /// <summary>Starts compiling the table's code once per process; later calls do nothing.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref _begun, 1) != 0) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        CodeWarmUp.Start(Types).ContinueWith(t => Log.Write($"Table code compiled ahead: {t.Result} methods in {clock.Elapsed.TotalMilliseconds:F0} ms"),
            TaskScheduler.Default);
    }
}
