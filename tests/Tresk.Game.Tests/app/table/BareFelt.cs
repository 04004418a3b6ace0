using System.Numerics;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.App.Table;

/// <summary>Checks that a table element stands whole in the window and over nothing else drawn there but the felt.</summary>
internal static class BareFelt
{
    public static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static string Box(RectF r) => $"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})";

    /// <summary>Everything drawn under <paramref name="root"/> now that has a size: panels, pictures, texts with words, cards.</summary>
    public static List<Node> Drawn(Node root, Func<Node, bool>? skip = null)
    {
        var found = new List<Node>();
        void Walk(Node node)
        {
            if (!node.ActiveSelf || skip?.Invoke(node) == true) return;
            var drawn = node switch
            {
                TextNode t => t.Text.Length > 0,
                PanelNode p => p.Color.A > 0 || p.BorderWidth > 0,
                SpriteNode or ImageNode => true,
                _ => false,
            };
            if (drawn && node.WorldAlpha > 0.01f && node.Size.X > 0 && node.Size.Y > 0) found.Add(node);
            foreach (var child in node.Children) Walk(child);
        }
        Walk(root);
        return found;
    }

    /// <summary><paramref name="item"/> lies inside the visible window and covers nothing drawn under <paramref name="root"/> but the felt.</summary>
    public static void Assert(Node item, Node root, Vector2 visibleWorldSize, string where)
    {
        var box = item.WorldBounds;
        var half = visibleWorldSize / 2;
        Xunit.Assert.True(box.X >= -half.X && box.XMax <= half.X && box.Y >= -half.Y && box.YMax <= half.Y, $"{item.Name} {Box(box)} is cut by the window edge {where}");
        var mine = Drawn(item);
        foreach (var other in Drawn(root, n => n.Name is "felt" or "feltInner" || n == item))
        {
            if (mine.Contains(other)) continue;
            Xunit.Assert.False(Overlap(box, other.WorldBounds), $"{item.Name} {Box(box)} covers {other.Name} {Box(other.WorldBounds)} {where}");
        }
    }

    /// <summary>
    /// Bare text must not run across the table's rim (between the edge of the felt and the edge of its inner
    /// cloth): its box lies wholly on the cloth or wholly off the table.
    /// </summary>
    public static void AssertOffTheRim(Node text, Node root, string where)
    {
        var felt = (PanelNode)root.FindInChildren("felt")!;
        var cloth = (PanelNode)root.FindInChildren("feltInner")!;
        var box = text.WorldBounds;
        bool onCloth = false, offTable = false;
        for (var i = 0; i <= 8; i++)
            for (var j = 0; j <= 4; j++)
            {
                var p = new Vector2(box.X + box.Width * i / 8, box.Y + box.Height * j / 4);
                var inFelt = Inside(felt, p);
                var inCloth = Inside(cloth, p);
                Xunit.Assert.False(inFelt && !inCloth, $"{text.Name} {Box(box)} runs over the table's rim at {p} {where}");
                onCloth |= inCloth;
                offTable |= !inFelt;
            }
        Xunit.Assert.False(onCloth && offTable, $"{text.Name} {Box(box)} runs across the table's edge {where}");
    }

    private static bool Inside(PanelNode panel, Vector2 world)
    {
        var b = panel.WorldBounds;
        var half = new Vector2(b.Width, b.Height) / 2;
        var scale = b.Width / panel.Size.X;
        var r = MathF.Min(panel.CornerRadius * scale, MathF.Min(half.X, half.Y));
        var dx = MathF.Max(MathF.Abs(world.X - b.Center.X) - (half.X - r), 0);
        var dy = MathF.Max(MathF.Abs(world.Y - b.Center.Y) - (half.Y - r), 0);
        return dx * dx + dy * dy <= r * r;
    }
}
