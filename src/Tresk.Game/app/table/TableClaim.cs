using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>
/// The "Claim" button beside the hint (and the C key while playing; in the trump chooser C still picks clubs): it
/// shows on the user's turn exactly when the user's team takes every trick left whatever the others hold and play.
/// Taking it turns every hand face up for <see cref="ShowSeconds"/>, then the rest of the game is played out at once
/// and scored.
/// </summary>
public sealed class TableClaim : Component
{
    /// <summary>How long the claimed cards lie face up before the tricks are gathered (at the Normal pace).</summary>
    public const double ShowSeconds = 1.6;

    public static readonly Vector2 ButtonSize = new(TableHint.ButtonSize.X, 72);

    /// <summary>Above the hint button, with a small gap (right of it would leave a narrow window).</summary>
    public static readonly Vector2 ButtonPosition = TableHint.ButtonPosition + new Vector2(0, TableHint.ButtonSize.Y / 2 + 14 + ButtonSize.Y / 2);

    private readonly TableScene _table;
    private ButtonNode? _button;

    public TableClaim(TableScene table) => _table = table;

    /// <summary>The claim button; shown only while a claim holds on the user's turn.</summary>
    public ButtonNode? Button => _button;

    protected override void OnStart()
    {
        var view = _table.View;
        _button = HandButton.Build(_table.Root, "claimButton", "Claim (C)", ButtonSize, ButtonPosition, new Rgba(0.6f, 0.42f, 0.1f), 32);
        _button.OnClick.AddListener(() => Take());
        _button.SetActive(false);
        view.UserTurnStarted += Offer;
        view.UserTurnEnded += () => _button.SetActive(false);
    }

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    private void Offer()
    {
        if (_button is null) return;
        var holds = _table.Controller.CanUserClaim();
        _button.SetActive(holds);
        if (holds) Log.Write("A claim is offered");
    }

    /// <summary>Takes the claim when one holds (the button or C); false, changing nothing, otherwise.</summary>
    public bool Take()
    {
        if (!_table.Controller.Claim(ShowSeconds)) return false;
        _button?.SetActive(false);
        _table.Hint?.Button?.SetActive(false);
        _table.View.userTurnNotifier?.Node.SetActive(false);
        // The other seats' hands lie at their places, face up, in a close fan above the seat badges, until they are
        // played out; the match's next step after the claim (the scoreboard, or a new match instead) hides them again.
        foreach (var hand in _table.View.handViews)
        {
            _shownHands.Add(new ShownHand(hand, hand.isCardVisible, hand.sortingOrder, hand.maxWidth, hand.minWidth, hand.Node.LocalPosition));
            if (hand.isCardVisible) continue;
            hand.isCardVisible = true;
            hand.sortingOrder = FanSortingOrder;
            hand.maxWidth = FanWidth;
            hand.minWidth = 0;
            // The side seats' fans step in from the window's edge.
            var x = hand.Node.LocalPosition.X;
            hand.Node.LocalPosition -= new System.Numerics.Vector3(MathF.Sign(x) * MathF.Min(MathF.Abs(x), FanStepIn), 0, 0);
            foreach (var card in hand.cardsInHand)
            {
                // A hidden hand keeps its cards see-through.
                card.SetAlpha(1);
                card.ShowFront(false);
            }
            hand.UpdateActiveCards(true);
        }
        _table.Controller.StateChanged += HideHandsAfterClaim;
        return true;
    }

    // Above the seat badges, below the popups; the fan's width in the hand's own units, and how far side fans move in.
    private const int FanSortingOrder = 270;
    private const float FanWidth = 6.4f;
    private const float FanStepIn = 1.6f;

    private sealed record ShownHand(HandView Hand, bool WasVisible, int SortingOrder, float MaxWidth, float MinWidth, System.Numerics.Vector3 Position);

    private readonly List<ShownHand> _shownHands = [];

    private void HideHandsAfterClaim(GameState _)
    {
        if (_table.Controller.IsClaiming) return;
        _table.Controller.StateChanged -= HideHandsAfterClaim;
        foreach (var shown in _shownHands)
        {
            var hand = shown.Hand;
            if (shown.WasVisible) continue;
            hand.isCardVisible = false;
            hand.sortingOrder = shown.SortingOrder;
            hand.maxWidth = shown.MaxWidth;
            hand.minWidth = shown.MinWidth;
            hand.Node.LocalPosition = shown.Position;
            foreach (var card in hand.cardsInHand) card.SetAlpha(0);
            hand.UpdateActiveCards(false);
        }
        _shownHands.Clear();
    }
}
