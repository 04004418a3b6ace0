using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>
/// The game's bids in one line under the small scoreboard and its last-trick button, from the moment trump
/// is named until the next deal ("Right 6, you passed, Top 7 ♥, Left passed"), so the bidding stays in
/// view while the cards are played. It follows the match's state changes; nothing is drawn while bidding.
/// </summary>
public sealed class BidsInView : Component
{
    /// <summary>Under the last-trick button, left-aligned with the small scoreboard.</summary>
    public static readonly Vector2 Offset = new(TableLayout.SmallScoreboardOffset.X - TableLayout.SmallScoreboardSize.X / 2 + Width / 2, -276);

    // As wide as the longest bidding ("Right passed, Top passed, Left passed, you 5 ♠ forced"), short of the trick winner's note.
    private const float Width = 720;

    public static readonly Vector2 Size = new(Width, 40);

    private readonly TableScene _table;
    private PanelNode? _panel;
    private TextNode? _text;

    public BidsInView(TableScene table) => _table = table;

    /// <summary>What the line shows now; empty while it is hidden.</summary>
    public string Text => _panel is { ActiveSelf: true } ? _text?.Text ?? "" : "";

    protected override void OnStart()
    {
        _panel = _table.Root.AddChild(new PanelNode("bidsLine")
        {
            Anchor = new Vector2(0, 1),
            AnchoredPosition = Offset,
            Size = Size,
            Color = new Rgba(0.04f, 0.07f, 0.06f, 0.8f),
            CornerRadius = 12,
            SortingOrder = 300,
        });
        _text = _panel.AddChild(new TextNode("bidsLine.text")
        {
            Size = Size - new Vector2(24, 0),
            FontSize = 24,
            Color = new Rgba(0.96f, 0.96f, 0.92f),
            Alignment = TextAlign.Left,
        });
        _panel.SetActive(false);
        _table.Controller.StateChanged += Follow;
        Follow(_table.Controller.GetGameState());
    }

    protected override void OnDestroy() => _table.Controller.StateChanged -= Follow;

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    /// <summary>The states in which the cards of a game are played, with its trump named.</summary>
    public static bool IsPlaying(GameState state) => state is >= GameState.WAIT_FOR_TRICK_ROUNDS_START and <= GameState.GS_RESULT_SHOWING;

    private void Follow(GameState state)
    {
        if (_panel is null || _text is null) return;
        var shown = IsPlaying(state) && _table.Controller.gameData is { bidWinner: >= 0 };
        if (shown) _text.Text = BidsLine.Of(_table.Controller.gameData, isTrumpNamed: true);
        _panel.SetActive(shown && _text.Text.Length > 0);
    }
}
