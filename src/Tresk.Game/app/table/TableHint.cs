using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>
/// Hints for the user: the "Hint" button by the hand (and the H key) lifts the card the expert would play from the
/// user's seat; the bid chooser's hint button selects its bid and the trump chooser's its suit. The card is worked
/// out on a worker thread from what the user's seat knows; nothing is ever played for the user.
/// </summary>
public sealed class TableHint : Component
{
    public static readonly Vector2 ButtonSize = new(170, 72);

    /// <summary>Right of the user's bid bubble and trump badge (which share one place by the hand), with a small gap.</summary>
    public static readonly Vector2 ButtonPosition = new(
        TableLayout.UserCallOffset.X + com.kelm.cardgames.views.ParticipantInfoView.TrumpBadgeSize.X / 2 + 24 + ButtonSize.X / 2,
        TableLayout.HandY + 70);

    private readonly TableScene _table;
    private readonly ExpertHint _hint;
    private ButtonNode? _button;
    private int _asked;

    public TableHint(TableScene table, ExpertHint hint)
    {
        _table = table;
        _hint = hint;
    }

    /// <summary>The hint button by the hand, shown during the user's turn.</summary>
    public ButtonNode? Button => _button;

    protected override void OnStart()
    {
        var view = _table.View;
        _button = HandButton.Build(_table.Root, "hintButton", "Hint", ButtonSize, ButtonPosition, new Rgba(0.3f, 0.3f, 0.5f), 36);
        _button.OnClick.AddListener(AskForCard);
        _button.SetActive(view.IsUserTurnShown);
        view.UserTurnStarted += () => _button.SetActive(true);
        view.UserTurnEnded += () =>
        {
            _asked++;
            _button.SetActive(false);
        };

        if (view.bidView is { } bid)
        {
            bid.isHintShown = true;
            bid.btnHint?.SetActive(true);
        }
        if (view.trumpSelectView is { } trump)
            trump.hintSuit = () => _hint.TrumpFor(_table.Controller.gameData, GameController.USER_SEAT);
    }

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    /// <summary>Asks for the user's card; when it arrives, still on the same turn, it is lifted and marked.</summary>
    public void AskForCard()
    {
        var controller = _table.Controller;
        if (controller.GetGameState() != GameState.GS_WAITING_USER_DECISION || !controller.IsUserTurn()) return;
        var ticket = ++_asked;
        var queue = Context?.MainThread;
        _hint.CardFor(controller.gameData, GameController.USER_SEAT).ContinueWith(task =>
        {
            if (!task.IsCompletedSuccessfully || queue is null) return;
            var card = task.Result;
            queue.Enqueue(() =>
            {
                if (ticket == _asked && controller.GetGameState() == GameState.GS_WAITING_USER_DECISION) _table.Keyboard.HighlightCard(card);
            });
        }, TaskScheduler.Default);
    }
}
