using System.Numerics;
using Tresk.Engine.Assets;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>A row of lamps, one per trick, each showing whether the seat won or lost that trick.</summary>
public sealed class TrickWinIndicator : Component
{
    public const int NONE = 0;
    public const int LOSE = 1;
    public const int WIN = 2;

    /// <summary>An image a lamp can show.</summary>
    public readonly record struct BulbImage(string TextureId, Rgba Tint);

    public readonly List<SpriteNode> lightBulbs = new();

    /// <summary>One image per state, indexed by state.</summary>
    public readonly List<BulbImage> bulbStateSprites =
    [
        new(TextureIds.Dot, new Rgba(0.45f, 0.45f, 0.45f, 0.6f)),
        new(TextureIds.Dot, new Rgba(0.85f, 0.2f, 0.2f)),
        new(TextureIds.Dot, new Rgba(0.25f, 0.8f, 0.3f)),
    ];

    /// <summary>Builds a row of <paramref name="count"/> lamps of <paramref name="lampSize"/> design units, <paramref name="gap"/> apart, under <paramref name="parent"/>.</summary>
    public static TrickWinIndicator Build(Node parent, int count = 9, float lampSize = 18f, float gap = 24f)
    {
        var root = parent.AddChild(new Node("trickWinIndicator"));
        var indicator = root.AddComponent(new TrickWinIndicator());
        var first = -(count - 1) * gap / 2;
        for (var i = 0; i < count; i++)
        {
            var lamp = root.AddChild(new SpriteNode("lamp" + i, TextureIds.Dot)
            {
                Size = new Vector2(lampSize, lampSize),
                LocalPosition = new Vector3(first + i * gap, 0, 0),
            });
            indicator.lightBulbs.Add(lamp);
        }
        indicator.SetAllStates(NONE);
        return indicator;
    }

    protected override void OnStart() => SetAllStates(NONE);

    /// <summary>Lamp <paramref name="trickNumber"/> shows <paramref name="state"/>; a missing lamp or state is skipped.</summary>
    public void SetIndicatorState(int trickNumber, int state)
    {
        if (trickNumber < 0 || trickNumber >= lightBulbs.Count) return;
        if (state < 0 || state >= bulbStateSprites.Count) return;
        var lamp = lightBulbs[trickNumber];
        var image = bulbStateSprites[state];
        lamp.TextureId = image.TextureId;
        lamp.Tint = image.Tint;
    }

    public void SetAllStates(int state)
    {
        for (var i = 0; i < lightBulbs.Count; i++) SetIndicatorState(i, state);
    }

    public bool IsActive() => Node.ActiveSelf;

    public void SetActive(bool flag) => Node.SetActive(flag);
}
