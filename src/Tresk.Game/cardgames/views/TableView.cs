using com.kelm.cardgames.core;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// The table's places by view position (0 the user at the bottom, then right, top, left) and the
/// user's own hand, seat and played set, which point at position 0 once the table starts.
/// </summary>
public sealed class TableView : Component
{
    public IGameController? gameController;
    public HandView? userHandView;
    public SeatView? userSeatView;
    public PlayedSetView? userPlayedSetView;
    public List<SeatView> seatViews = new();
    public float timeMoveDealerChips = 0.5f;

    /// <summary>The seat view at <paramref name="viewPosition"/>, or null when the table has none there.</summary>
    public SeatView? GetSeatView(int viewPosition) =>
        viewPosition >= 0 && viewPosition < seatViews.Count ? seatViews[viewPosition] : null;

    /// <summary>Builds a seat at every place of <paramref name="placements"/> under a table node of <paramref name="parent"/>.</summary>
    public static TableView Build(Node parent, IReadOnlyList<SeatPlacement> placements)
    {
        var root = parent.AddChild(new Node("TableView"));
        var view = new TableView();
        for (var v = 0; v < placements.Count; v++) view.seatViews.Add(placements[v].Build(root, "seat" + v));
        view.userSeatView = view.GetSeatView(0);
        return root.AddComponent(view);
    }
}
