using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// One opacity for every image of a card: the images under the node are collected when the group
/// is attached, and <see cref="SetAlpha"/> sets each image's alpha, keeping its colour.
/// </summary>
public class SpriteGroup : Component
{
    public float alpha = 1f;
    public readonly List<SpriteNode> images = new();

    protected override void OnAttached() => Collect();

    /// <summary>Re-reads the images under the node (after images were added).</summary>
    public void Collect()
    {
        images.Clear();
        CollectUnder(Node);
    }

    public void SetAlpha(float a)
    {
        alpha = a;
        images.RemoveAll(static image => image.IsDestroyed);
        foreach (var image in images) image.Tint = image.Tint.WithAlpha(a);
    }

    public float GetAlpha() => alpha;

    private void CollectUnder(Node node)
    {
        if (node is SpriteNode sprite) images.Add(sprite);
        foreach (var child in node.Children) CollectUnder(child);
    }
}
