using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Table;

/// <summary>
/// The "Play a single legal card by itself" setting: when the user follows to a trick with only one card that may
/// be played, that card goes to the table after the pause a computer card takes, through the same drop a click makes
/// (so it flies like any other card). Never when the user leads: a lead is always a choice, even of a last card.
/// The wait is a step of the scene's clock, so help or a dialog over the table holds it as it holds the match.
/// </summary>
public sealed class SingleLegalCardPlay : Component
{
    /// <summary>1 on, 0 off (the default).</summary>
    public const string KEY = "play.singleLegalCardByItself";

    private readonly TableScene _table;
    private int _turn;

    public SingleLegalCardPlay(TableScene table) => _table = table;

    public static bool IsOn(ISettingsStore settings) => settings.GetInt(KEY, 0) == 1;

    protected override void OnStart()
    {
        _table.View.UserTurnStarted += OnUserTurn;
        _table.View.UserTurnEnded += () => _turn++;
    }

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    /// <summary>The hand index of the user's only legal card when following; null when leading or when there is a choice.</summary>
    public static int? ForcedIndex(AbstractGameData data, int seat)
    {
        if (data.middleCards.Count == 0) return null;
        int? only = null;
        var hand = data.GetParticipantCardsInSeat(seat);
        for (var i = 0; i < hand.Count; i++)
        {
            if (!hand[i].isPlayable) continue;
            if (only is not null) return null;
            only = i;
        }
        return only;
    }

    private void OnUserTurn()
    {
        if (Context is not { } context || Scene is not { } scene || !IsOn(context.Settings)) return;
        var controller = _table.Controller;
        if (ForcedIndex(controller.gameData, GameController.USER_SEAT) is null) return;
        var turn = ++_turn;
        scene.Scheduler.After(controller.timeWaitToNextTrick * controller.PaceFactor, () =>
        {
            // The user may have played it already, or the match moved on (a new match, the table left).
            if (turn != _turn || !controller.IsUserTurn()) return;
            if (ForcedIndex(controller.gameData, GameController.USER_SEAT) is not { } index) return;
            Log.Write("The user's single legal card plays itself");
            _table.Touch.FireCardInHandDropped(_table.UserHand, index);
        });
    }
}
