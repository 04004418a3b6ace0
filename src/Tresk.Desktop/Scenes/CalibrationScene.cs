using System.Numerics;
using Tresk.Engine.Assets;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Desktop.Scenes;

/// <summary>
/// Plain shapes at known places, for checking the renderer's mapping by eye or by pixel probes:
/// a red square left above the centre, a magenta square seen through a small clipping window, a green square turned 45° right below it, a blue sprite
/// half filled from the left, a yellow square placed by its lower-left corner, a rounded panel with a
/// border, two bursts of particles (round and textured) and text.
/// </summary>
internal sealed class CalibrationScene() : Scene(SceneCatalog.Calibration)
{
    public static readonly Vector2 RedCentre = new(-600, 300);
    public static readonly Vector2 GreenCentre = new(600, -300);
    public static readonly Vector2 BlueCentre = new(300, 300);
    public static readonly Vector2 YellowCorner = new(-300, -300);
    public static readonly Vector2 ClipCentre = new(-700, -50);
    public const float Side = 100;

    protected override void Build()
    {
        Root.AddChild(new PanelNode("red") { Size = new Vector2(Side, Side), LocalPosition = new Vector3(RedCentre, 0), Color = new Rgba(1, 0, 0) });
        Root.AddChild(new PanelNode("green")
        {
            Size = new Vector2(Side, Side),
            LocalPosition = new Vector3(GreenCentre, 0),
            Rotation = 45,
            Color = new Rgba(0, 1, 0),
            CornerRadius = 4,
        });
        Root.AddChild(new SpriteNode("blue", TextureIds.White)
        {
            Size = new Vector2(2 * Side, Side),
            LocalPosition = new Vector3(BlueCentre, 0),
            Tint = new Rgba(0, 0, 1),
            FillAmount = 0.5f,
        });
        Root.AddChild(new PanelNode("yellow")
        {
            Size = new Vector2(Side, Side),
            Pivot = Vector2.Zero,
            LocalPosition = new Vector3(YellowCorner, 0),
            Color = new Rgba(1, 1, 0),
        });
        Root.AddChild(new PanelNode("rounded")
        {
            Size = new Vector2(360, 120),
            LocalPosition = new Vector3(0, -200, 0),
            Color = Rgba.FromBytes(250, 246, 232),
            CornerRadius = 40,
            BorderColor = Rgba.FromBytes(180, 130, 40),
            BorderWidth = 8,
        });
        // A scroll area showing a 100-unit window onto a 300-unit magenta square: only the window shows.
        var scroll = Root.AddChild(new ScrollAreaNode("clip") { Size = new Vector2(Side, Side), LocalPosition = new Vector3(ClipCentre, 0) });
        scroll.Content.Size = new Vector2(3 * Side, 3 * Side);
        scroll.Content.AddChild(new PanelNode("wide") { Size = new Vector2(3 * Side, 3 * Side), Color = new Rgba(1, 0, 1) });
        Root.AddChild(new ParticleEmitterNode("sparks") { LocalPosition = new Vector3(-600, -300, 0), Lifetime = 3, Gravity = Vector2.Zero, Speed = 120 });
        Root.AddChild(new ParticleEmitterNode("dots") { LocalPosition = new Vector3(-300, 200, 0), Lifetime = 3, Gravity = Vector2.Zero, Speed = 120, TextureId = TextureIds.Dot, StartSize = 40 });
        Root.AddChild(new TextNode("text", "Calibration \u2660\u2665\u2666\u2663") { FontSize = 60, Color = Rgba.White });
    }

    protected override void OnStart()
    {
        foreach (var name in new[] { "sparks", "dots" })
            if (Root.Children.FirstOrDefault(c => c.Name == name) is ParticleEmitterNode e) e.Burst(40);
    }
}
