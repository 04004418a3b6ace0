using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;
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

    public static readonly Vector2 ButtonSize = new(200, 72);

    /// <summary>Right of the hint button, with the same gap.</summary>
    public static readonly Vector2 ButtonPosition = TableHint.ButtonPosition + new Vector2(TableHint.ButtonSize.X / 2 + 16 + ButtonSize.X / 2, 0);

    private readonly TableScene _table;
    private ButtonNode? _button;

    public TableClaim(TableScene table) => _table = table;

    /// <summary>The claim button; shown only while a claim holds on the user's turn.</summary>
    public ButtonNode? Button => _button;

    protected override void OnStart()
    {
        var view = _table.View;
        _button = _table.Root.AddChild(new ButtonNode("claimButton", "Claim  (C)")
        {
            Size = ButtonSize,
            AnchoredPosition = ButtonPosition,
            Color = new Rgba(0.6f, 0.42f, 0.1f),
            CornerRadius = 20,
            SortingOrder = 250,
        });
        _button.Label!.FontSize = 34;
        _button.Label.Size = ButtonSize;
        _button.OnClick.AddListener(() => Take());
        _button.SetActive(false);
        view.UserTurnStarted += Offer;
        view.UserTurnEnded += () => _button.SetActive(false);
    }

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    private void Offer() => _button?.SetActive(_table.Controller.CanUserClaim());

    /// <summary>Takes the claim when one holds (the button or C); false, changing nothing, otherwise.</summary>
    public bool Take()
    {
        if (!_table.Controller.Claim(ShowSeconds)) return false;
        _button?.SetActive(false);
        _table.Hint?.Button?.SetActive(false);
        foreach (var hand in _table.View.handViews)
            foreach (var card in hand.cardsInHand)
                card.ShowFront(true);
        return true;
    }
}
