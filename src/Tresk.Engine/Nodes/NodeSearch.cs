namespace Tresk.Engine.Nodes;

/// <summary>Finding child nodes of a kind (a tab's caption is the first text under it).</summary>
public static class NodeSearch
{
    /// <summary>The first node of type <typeparamref name="T"/> below <paramref name="node"/> (depth first, itself excluded).</summary>
    public static T? FirstChildOfType<T>(this Node node) where T : Node
    {
        foreach (var child in node.Children)
        {
            if (child is T hit) return hit;
            if (child.FirstChildOfType<T>() is { } deeper) return deeper;
        }
        return null;
    }
}
