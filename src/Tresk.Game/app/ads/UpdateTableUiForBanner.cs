using System.Numerics;
using Tresk.Engine.Nodes;

namespace common.ad;

/// <summary>
/// On the table, whose banner runs across the top edge: lowers what sits along that edge (the partner's
/// seat, the small scoreboard, the corner buttons) by the banner's height so the banner covers none of it.
/// </summary>
public sealed class UpdateTableUiForBanner : AbstractUpdateUiForBanner
{
    private readonly Node[] _topNodes;
    private Vector2[] _positions = [];

    public UpdateTableUiForBanner(IEnumerable<Node> topNodes, BannerAdManager banner) : base(banner) => _topNodes = [.. topNodes];

    public IReadOnlyList<Node> TopNodes => _topNodes;

    public override void InitOriginalPositions()
    {
        // A plain loop: a query over Vector2 would make the table's first frame compile its value-type copy of LINQ.
        _positions = new Vector2[_topNodes.Length];
        for (var i = 0; i < _topNodes.Length; i++) _positions[i] = _topNodes[i].AnchoredPosition;
    }

    public override void UpdateUi(float adHeight)
    {
        for (var i = 0; i < _topNodes.Length && i < _positions.Length; i++)
            _topNodes[i].AnchoredPosition = _positions[i] - new Vector2(0, adHeight);
    }
}
