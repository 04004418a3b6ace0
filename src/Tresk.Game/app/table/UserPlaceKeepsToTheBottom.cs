using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Game.App.Table;

/// <summary>
/// A window taller than the design's 16:9 (4:3, 5:4) shows more felt above and below the design area,
/// which would leave the user's hand floating over a gap at the bottom. The user's place keeps to the
/// window's bottom edge instead: the seat with its hand, call and trump badge and dealer anchor, the
/// pile of won tricks, the "Your turn" notice, the refusal note and the Hint button all move down by
/// the extra felt below the design area. The cards on the board stay in the middle.
/// </summary>
public sealed class UserPlaceKeepsToTheBottom : Component
{
    /// <summary>The nodes that belong to the user's place, by name.</summary>
    public static readonly string[] PlaceNodes = ["seat0", "wonTricksPile", "yourTurn", "refusalNote", "hintButton"];

    private readonly TableScene _table;
    private readonly Dictionary<Node, Vector2> _home = new();
    private Viewport? _viewport;

    public UserPlaceKeepsToTheBottom(TableScene table) => _table = table;

    /// <summary>How far below its designed place the user's place stands now, design units.</summary>
    public float Drop { get; private set; }

    protected override void OnStart()
    {
        _viewport = Context!.Viewport;
        _viewport.Resized += OnResized;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_viewport is not null) _viewport.Resized -= OnResized;
    }

    // Some of the nodes (the Hint button) are made when their owners start: they are placed once they exist.
    protected override void OnUpdate(double deltaSeconds)
    {
        if (_home.Count < PlaceNodes.Length) Apply();
    }

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    private void OnResized(Viewport viewport) => Apply();

    private void Apply()
    {
        if (_viewport is null || Scene is null) return;
        var drop = MathF.Max(0, (_viewport.VisibleWorldSize.Y - _viewport.DesignSize.Y) / 2);
        var seat = _table.View.seatViews.Count > 0 ? _table.View.seatViews[0].rtDealerChip : null;
        var chip = _table.View.tDelaerChip;
        var chipAtUser = seat is not null && chip is not null && Vector2.Distance(Flat(chip.Position), Flat(seat.Position)) < 1f;
        foreach (var name in PlaceNodes)
        {
            if (Scene.Root.FindInChildren(name) is not { } node) continue;
            // First seen where it was designed: nothing else moves these nodes.
            if (!_home.TryGetValue(node, out var home)) _home[node] = home = node.AnchoredPosition;
            node.AnchoredPosition = home - new Vector2(0, drop);
        }
        Drop = drop;
        if (chipAtUser) chip!.Position = seat!.Position with { Z = chip.Position.Z };
        _table.View.UpdateHandViewPositionBySeat();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
