using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>A list of rows made from a template inside a container; rows keep the container's child order.</summary>
public class DynamicListView : Component
{
    /// <summary>Makes one fresh row (the template).</summary>
    public Func<Node>? rowTemplate;

    /// <summary>Where rows live; the component's own node when not set.</summary>
    public Node? container;

    private readonly List<Node> _rows = new();

    private Node Container => container ?? Node;

    public int RowCount => _rows.Count;

    public Node GetRow(int i) => _rows[i];

    /// <summary>Adds a row made from the template as the last row and returns it.</summary>
    public Node AddRow()
    {
        var row = rowTemplate?.Invoke() ?? new Node("row");
        Container.AddChild(row);
        row.SetActive(true);
        _rows.Add(row);
        return row;
    }

    /// <summary>Adds a row and moves it to position <paramref name="i"/> (clamped to the list).</summary>
    public Node InsertRowAt(int i)
    {
        var row = AddRow();
        _rows.Remove(row);
        var index = Math.Clamp(i, 0, _rows.Count);
        var before = index < _rows.Count ? _rows[index] : null;
        _rows.Insert(index, row);
        if (before is not null) row.SiblingIndex = before.SiblingIndex;
        return row;
    }

    /// <summary>Removes and destroys row <paramref name="i"/>; an index outside the list does nothing.</summary>
    public void RemoveRow(int i)
    {
        if (i < 0 || i >= _rows.Count) return;
        var row = _rows[i];
        _rows.RemoveAt(i);
        row.Destroy();
    }

    public void RemoveAllRow()
    {
        for (var i = _rows.Count - 1; i >= 0; i--) RemoveRow(i);
    }
}
