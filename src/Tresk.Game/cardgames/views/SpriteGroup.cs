using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// One opacity for every image of a card: the images under the node are collected when the group
/// is attached, and <see cref="SetAlpha"/> sets each image's alpha, keeping its colour. An image that
/// was collected see-through (a card's highlight overlay) stays as see-through relative to the group.
/// </summary>
public class SpriteGroup : Component
{
    public float alpha = 1f;
    public readonly List<SpriteNode> images = new();
    private readonly Dictionary<SpriteNode, float> _ownAlpha = new();

    protected override void OnAttached() => Collect();

    /// <summary>Re-reads the images under the node (after images were added).</summary>
    public void Collect()
    {
        images.Clear();
        _ownAlpha.Clear();
        CollectUnder(Node);
    }

    public void SetAlpha(float a)
    {
        alpha = a;
        images.RemoveAll(static image => image.IsDestroyed);
        foreach (var image in images) image.Tint = image.Tint.WithAlpha(a * _ownAlpha.GetValueOrDefault(image, 1f));
    }

    /// <summary>Applies the group's alpha again after an image's tint was changed.</summary>
    public void Reapply() => SetAlpha(alpha);

    public float GetAlpha() => alpha;

    private void CollectUnder(Node node)
    {
        if (node is SpriteNode sprite)
        {
            images.Add(sprite);
            _ownAlpha[sprite] = sprite.Tint.A;
        }
        foreach (var child in node.Children) CollectUnder(child);
    }
}
