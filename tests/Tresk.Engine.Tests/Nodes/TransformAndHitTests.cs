/*
 * Checks the geometry of the node tree and what is built on it: world transforms, reparenting,
 * anchors, hit testing and draw order. The transform cases use bare nodes and read results
 * straight back, so a change to a parent must show in the child's next read with no update call
 * between. Hit testing needs a loaded scene, because the tester is reached through the host's
 * context.
 */
using System.Numerics;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Tests.Nodes;

public sealed class TransformAndHitTests
{
    [Fact]
    public void WorldTransform_ComposesScaleRotationAndTranslationDownTheTree()
    {
        var parent = new Node { LocalPosition = new Vector3(100, 50, 2), Rotation = 90, LocalScale = new Vector3(2, 2, 1) };
        var child = parent.AddChild(new Node { LocalPosition = new Vector3(10, 0, 1) });
        // Scale applies first, then rotation, then translation: (10, 0) doubles to (20, 0), turns
        // to (0, 20) and lands at (100, 70). Depths add, 2 + 1 = 3.
        var p = child.Position;
        Assert.Equal(100f, p.X, 3);
        Assert.Equal(70f, p.Y, 3);
        Assert.Equal(3f, p.Z, 3);

        parent.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(20f, child.Position.Y, 3);

        // Writing the world position solves for the local one: (0, -20) turned back by 90 degrees
        // is (-20, 0), and the parent's scale of 2 halves it to (-10, 0).
        child.Position = new Vector3(0, -20, 0);
        Assert.Equal(-10f, child.LocalPosition.X, 3);
        Assert.Equal(0f, child.LocalPosition.Y, 3);
    }

    [Fact]
    public void Reparenting_KeepsTheWorldPlaceWhenAsked()
    {
        var a = new Node { LocalPosition = new Vector3(30, 40, 0) };
        var b = new Node { LocalPosition = new Vector3(-100, 0, 0), Rotation = 45, LocalScale = new Vector3(0.5f, 0.5f, 1) };
        var card = a.AddChild(new Node { LocalPosition = new Vector3(5, 5, 0) });
        // The world place is (30 + 5, 40 + 5). To stay unturned and full size under b, the card
        // takes a local rotation of -45 and a local scale of 1 / 0.5 = 2.
        card.SetParent(b, keepWorldPosition: true);
        Assert.Equal(35f, card.Position.X, 2);
        Assert.Equal(45f, card.Position.Y, 2);
        Assert.Equal(-45f, card.Rotation, 3);
        Assert.Equal(2f, card.LocalScale.X, 3);
        Assert.Same(b, card.Parent);
        Assert.Empty(a.Children);
    }

    [Fact]
    public void ANodeCannotJoinADestroyedParent_OrItsOwnSubtree()
    {
        var home = new Node("home");
        var card = home.AddChild(new Node("card"));
        var gone = new Node("gone");
        gone.Destroy();
        // Joining a destroyed parent is ignored and keeps the old one, while joining a descendant
        // throws, since it would close a cycle.
        card.SetParent(gone);
        Assert.Same(home, card.Parent);
        Assert.Throws<InvalidOperationException>(() => home.SetParent(card));
    }

    [Fact]
    public void Anchor_PlacesChildrenRelativeToTheParentsBox()
    {
        var panel = new Node { Size = new Vector2(200, 100) };
        // Anchor (0, 1) is the top left of a box centred on the parent: (-100, 50) plus (10, -10)
        // gives (-90, 40). At width 400 the X becomes -200 + 10 = -190.
        var corner = panel.AddChild(new Node { Anchor = new Vector2(0, 1), AnchoredPosition = new Vector2(10, -10) });
        Assert.Equal(new Vector2(-90, 40), new Vector2(corner.Position.X, corner.Position.Y));
        panel.Size = new Vector2(400, 100);
        Assert.Equal(-190f, corner.Position.X, 3);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(49, 74, true)]
    [InlineData(51, 0, false)]
    [InlineData(0, 76, false)]
    public void ContainsWorldPoint_UsesTheBoxAfterRotation(float x, float y, bool inside)
    {
        // The quarter turn swaps the half extents from 75 by 50 to 50 by 75, so (49, 74) is inside
        // and (51, 0) is not.
        var card = new Node { Size = new Vector2(150, 100), Rotation = 90 };
        Assert.Equal(inside, card.ContainsWorldPoint(new Vector2(x, y)));
    }

    [Fact]
    public void OverlapPoint_ReturnsTheTopmostEnabledCollider()
    {
        var host = new HeadlessHost();
        SpriteNode low = null!, high = null!, off = null!;
        host.Load(new Scene("t", s =>
        {
            low = s.Root.AddChild(new SpriteNode("low") { Size = new Vector2(100, 100), ColliderEnabled = true, SortingOrder = 1 });
            high = s.Root.AddChild(new SpriteNode("high") { Size = new Vector2(100, 100), ColliderEnabled = true, SortingOrder = 2, LocalPosition = new Vector3(40, 0, 0) });
            off = s.Root.AddChild(new SpriteNode("off") { Size = new Vector2(100, 100), ColliderEnabled = false, SortingOrder = 3 });
        }));
        var hits = host.Context.Hits;
        // At x = 20 low (-50 to 50) and high (-10 to 90) overlap, and the larger sorting order
        // wins. The order of off is larger still, but its collider is disabled.
        Assert.Same(high, hits.OverlapPoint(new Vector2(20, 0)));
        Assert.Same(low, hits.OverlapPoint(new Vector2(-30, 0)));
        high.ColliderEnabled = false;
        Assert.Same(low, hits.OverlapPoint(new Vector2(20, 0)));
        low.Layer = 3;
        Assert.Null(hits.OverlapPoint(new Vector2(20, 0), layerMask: 1 << 0));
        Assert.Same(low, hits.OverlapPoint(new Vector2(20, 0), layerMask: 1 << 3));
        low.SetActive(false);
        Assert.Null(hits.OverlapPoint(new Vector2(20, 0)));
        Assert.False(hits.IsOverWidget(new Vector2(20, 0)));
    }

    [Fact]
    public void DrawList_SortsByOrderThenDepthThenTree_AndSkipsHiddenNodes()
    {
        var root = new Node();
        var a = root.AddChild(new SpriteNode("a") { SortingOrder = 5 });
        var group = root.AddChild(new Node("group") { SortingOrder = 10 });
        var b = group.AddChild(new SpriteNode("b") { SortingOrder = -6 });
        var back = root.AddChild(new SpriteNode("back") { SortingOrder = 4, LocalPosition = new Vector3(0, 0, 5) });
        var front = root.AddChild(new SpriteNode("front") { SortingOrder = 4, LocalPosition = new Vector3(0, 0, -5) });
        root.AddChild(new SpriteNode("hidden") { Alpha = 0 });
        var inactive = root.AddChild(new Node("inactive"));
        inactive.AddChild(new SpriteNode("under-inactive"));
        inactive.SetActive(false);
        var half = root.AddChild(new Node { Alpha = 0.5f }).AddChild(new TextNode("half") { Alpha = 0.5f });

        var list = new DrawList();
        list.Build(root);
        // Sorting orders add down the tree, so b has 10 - 6 = 4 and ties with back and front; the
        // larger Z then comes first (5, 0, -5). The order of half is 0, so it leads.
        Assert.Equal(["half", "back", "b", "front", "a"], list.Items.ToArray().Select(i => i.Node.Name));
        Assert.Equal(0.25f, list.Items.ToArray().Single(i => i.Node == half).Alpha);
        Assert.Equal(4, list.Items.ToArray().Single(i => i.Node == b).Order);
        _ = (a, back, front);
    }
}
