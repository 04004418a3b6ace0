using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Table;

namespace Tresk.Game.App.Theme;

/// <summary>
/// Lays the high-contrast theme over the table while its switch is on, and gives the table back its
/// own colours when it is turned off (they are read from the table as built, so they have one home).
/// Outlines mark the playable cards on the user's turn and the card taking the trick, so neither is
/// told by colour alone.
/// </summary>
public sealed class HighContrastTable : Component
{
    public const string OutlineName = "contrastOutline";
    private const float CardCorner = 10f;

    private readonly TableScene _table;
    private readonly TableTheme _theme;
    private readonly Dictionary<PanelNode, (Rgba Fill, Rgba Border, float Width)> _ownPanels = new();
    private readonly Dictionary<TextNode, Rgba> _ownInks = new();
    private bool _applied;

    public HighContrastTable(TableScene table, TableTheme? theme = null)
    {
        _table = table;
        _theme = theme ?? TableTheme.HighContrast;
    }

    /// <summary>Whether the theme is laid over the table now.</summary>
    public bool IsApplied => _applied;

    // Outlines follow the turn and the trick, which change only in frames that run for them anyway.
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context) return;
        var wanted = TableTheme.IsHighContrast(context.Settings);
        if (wanted != _applied)
        {
            if (wanted) Apply();
            else Restore();
            _applied = wanted;
        }
        MarkCards();
    }

    protected override void OnDestroy()
    {
        if (_applied) Restore();
    }

    private void Apply()
    {
        var root = _table.Root;
        Paint(root.Find("felt") as PanelNode, _theme.Felt, _theme.FeltEdge, 10);
        Paint(root.Find("feltInner") as PanelNode, _theme.Felt, _theme.Felt, 0);
        Note(_table.View.refusalNote, _theme.RefusalNote);
        Note(_table.View.trickWinnerNote, _theme.WinnerNote);
        Note(root.Find("yourTurn"), _theme.TurnNotice);
    }

    private void Restore()
    {
        foreach (var (panel, own) in _ownPanels)
        {
            panel.Color = own.Fill;
            panel.BorderColor = own.Border;
            panel.BorderWidth = own.Width;
        }
        foreach (var (text, ink) in _ownInks) text.Color = ink;
    }

    private void Note(Node? note, NoteColours colours)
    {
        if (note is not PanelNode panel) return;
        Paint(panel, colours.Fill, colours.Outline, colours.OutlineWidth);
        foreach (var text in panel.Children.OfType<TextNode>())
        {
            _ownInks.TryAdd(text, text.Color);
            text.Color = colours.Ink;
        }
    }

    private void Paint(PanelNode? panel, Rgba fill, Rgba border, float width)
    {
        if (panel is null) return;
        _ownPanels.TryAdd(panel, (panel.Color, panel.BorderColor, panel.BorderWidth));
        panel.Color = fill;
        panel.BorderColor = border;
        panel.BorderWidth = width;
    }

    /// <summary>Outlines the user's playable cards on the user's turn, and the trick's winning card while the note names its taker.</summary>
    private void MarkCards()
    {
        var view = _table.View;
        var turn = _applied && view.IsUserTurnShown && _table.Controller.IsUserTurn();
        foreach (var card in _table.UserHand.cardsInHand) Mark(card, turn && card.IsPlayable(), _theme.PlayableOutline);
        var winnerShown = _applied && view.TrickWinnerShown is not null;
        foreach (var set in view.playedSetViews)
            foreach (var card in set.cards)
                Mark(card, winnerShown && card.IsOverlayShowing(), _theme.WinnerOutline);
    }

    private void Mark(CardView card, bool shown, Rgba colour)
    {
        var outline = card.Node.Children.OfType<PanelNode>().FirstOrDefault(n => n.Name == OutlineName);
        if (!shown)
        {
            outline?.SetActive(false);
            return;
        }
        outline ??= card.Node.AddChild(new PanelNode(OutlineName) { Color = Rgba.Clear });
        outline.Size = new Vector2(card.Width, card.Height);
        outline.BorderColor = colour;
        // The outline keeps its width in the table's design units whatever the card's scale.
        var unit = Math.Max(1e-4f, Vector2.Distance(card.Node.LocalToWorld(Vector2.UnitX), card.Node.LocalToWorld(Vector2.Zero)));
        outline.BorderWidth = _theme.CardOutlineWidth / unit;
        outline.CornerRadius = CardCorner / unit;
        // Relative to the card: above its face, under the next card of the fan.
        outline.SortingOrder = 0;
        outline.SetActive(true);
    }
}
