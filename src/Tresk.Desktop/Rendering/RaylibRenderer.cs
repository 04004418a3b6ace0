using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Text;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with Raylib. Each node is drawn in its own box space: the node's
/// world transform, then the window mapping, is pushed as one matrix, and the node's shapes are
/// drawn in local units with y pointing down (the flip keeps triangles wound the way Raylib culls).
/// So rotation and scale apply to every kind alike, and text is rasterised at its final pixel size.
/// The still part of a frame is kept in a window-sized picture (<see cref="RetainedLayer"/>), so a
/// frame where only a pulse or a toast changes copies that picture and draws just those.
/// </summary>
internal sealed class RaylibRenderer(TextureLibrary textures, FontLibrary fonts, Shapes shapes) : IRenderer, IDisposable
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly TextRenderer _text = new(fonts);
    private Node? _clip;

    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;
    private const uint GlFramebuffer = 0x8D40;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private readonly RetainedLayer _layer = new();
    private RenderTexture2D _kept;
    private RenderTexture2D _frame;
    private int _texturesGeneration = -1;

    private readonly ChangedBox _changed = new();
    private readonly List<PixelBox> _keptMends = new();
    private readonly List<PixelBox> _frameMends = new();
    private PixelBox? _damage;

    // The offscreen frame holds the whole of the last frame shown, so a frame may redraw just a box of it.
    private bool _frameHoldsLast;

    /// <summary>A frame may differ from the one before only inside <see cref="LastDamage"/>, for a window that can show part of its back buffer.</summary>
    public bool PartialFrames { get; set; }

    /// <summary>
    /// When set, the last frame differs from the one before it only inside this box, and only that
    /// box of the back buffer was drawn: show just it. Null: the whole back buffer holds the frame.
    /// </summary>
    public PixelBox? LastDamage { get; private set; }

    /// <summary>A frame whose changes cover more of the window than this share is shown whole.</summary>
    private const float MaxDamageShare = 0.6f;

    /// <summary>Pixels added round each changed item's box, for anti-aliased edges.</summary>
    private const int DamagePad = 2;

    /// <summary>What the window is cleared to before each frame; the offscreen pictures start from it too.</summary>
    public Color Background { get; init; } = Color.Black;

    /// <summary>Keep a picture of the still part of the scene and draw only what changed over it.</summary>
    public bool Retain { get; set; } = true;

    /// <summary>The last frame copied a kept picture instead of drawing everything.</summary>
    public bool LastFrameReused { get; private set; }

    /// <summary>What the last frame did to the kept picture.</summary>
    public KeptUpdate LastKept { get; private set; }

    /// <summary>
    /// Draws a frame. With <see cref="Retain"/> every frame is composed offscreen and copied to the
    /// window: software GL rasterises a window and a texture with their rows in opposite orders, so
    /// edges would come out a shade different between frames drawn with and without the kept picture.
    /// The window's back buffer is not cleared first: a whole frame covers it with an opaque copy,
    /// and a partial one shows only its box, so a clear would only make software GL touch every pixel.
    /// </summary>
    public void Render(DrawList drawList, Viewport viewport)
    {
        var items = drawList.Items;
        var toScreen = ToScreen(viewport);
        LastFrameReused = false;
        LastKept = KeptUpdate.None;
        LastDamage = null;
        if (textures.Generation != _texturesGeneration)
        {
            _texturesGeneration = textures.Generation;
            _layer.Invalidate();
            _changed.Forget();
            _frameHoldsLast = false;
        }

        if (!Retain || !FitTargets(viewport))
        {
            _layer.Invalidate();
            _changed.Forget();
            _frameHoldsLast = false;
            Raylib.ClearBackground(Background);
            Draw(items, 0, items.Length, toScreen, viewport);
            return;
        }

        var keptBefore = _layer.IsValid ? _layer.Covered : -1;
        var plan = _layer.Plan(items);
        var window = new PixelBox(0, 0, (int)viewport.ScreenSize.X, (int)viewport.ScreenSize.Y);
        var boxes = _changed.Measure(items.Length);
        for (var i = 0; i < items.Length; i++) boxes[i] = ScreenBox(items[i], toScreen, viewport);
        // The offscreen frame holds the last frame whole: only where this one differs need be drawn again.
        PixelBox? damage = _frameHoldsLast && _changed.Damage(_layer, window) is { } d && d.Area <= window.Area * MaxDamageShare ? d : null;

        if (plan.Action == LayerAction.Rebuild) LastKept = UpdateKept(items, plan.Covered, keptBefore, window, toScreen, viewport);
        LastFrameReused = plan.Action == LayerAction.Reuse;
        var covered = plan.Action == LayerAction.Direct ? 0 : plan.Covered;
        if (damage is { } box) ComposeBox(items, covered, box, toScreen, viewport);
        else ComposeWhole(items, covered, toScreen, viewport);
        _frameHoldsLast = true;

        if (damage is { } shown && PartialFrames)
        {
            LastDamage = shown;
            if (shown.IsEmpty) return;
            Raylib.BeginScissorMode(shown.X, shown.Y, shown.Width, shown.Height);
            Copy(_frame);
            Raylib.EndScissorMode();
            return;
        }

        Copy(_frame);
    }

    /// <summary>
    /// Brings the kept picture to the first <paramref name="covered"/> items, mending the picture that
    /// is nearest to it instead of painting it whole: the kept picture of the last frame (holding its
    /// first <paramref name="keptBefore"/> items; −1 when it holds nothing of use) or the offscreen
    /// frame, which holds all of the last frame. Items added on top of a picture are drawn over it;
    /// where a picture holds items the new one lacks, their box is cleared and drawn again up to
    /// <paramref name="covered"/>. Either way the pixels are those of a picture painted whole.
    /// </summary>
    private KeptUpdate UpdateKept(ReadOnlySpan<DrawItem> items, int covered, int keptBefore, PixelBox window, Matrix3x2 toScreen, Viewport viewport)
    {
        // What each way costs, in pixels drawn (a little more for the frame, which is copied first).
        // Either costs less than painting the picture whole, which draws the same items over all of it.
        long keptCost = long.MaxValue, frameCost = long.MaxValue;
        if (keptBefore >= 0 && keptBefore <= covered) keptCost = _changed.CurrentArea(keptBefore, covered);
        else if (keptBefore > covered && _changed.CanCompare) keptCost = _changed.LastClusters(covered, keptBefore, window, _keptMends);
        if (_frameHoldsLast && _changed.CanCompare) frameCost = _changed.LastClusters(covered, _changed.LastCount, window, _frameMends) + window.Area / 8;

        if (keptCost == long.MaxValue && frameCost == long.MaxValue)
        {
            DrawInto(_kept, items, 0, covered, toScreen, viewport);
            return KeptUpdate.Repainted;
        }

        if (keptCost <= frameCost && keptBefore <= covered)
        {
            Raylib.BeginTextureMode(_kept);
            Draw(items, keptBefore, covered, toScreen, viewport);
            Raylib.EndTextureMode();
            return KeptUpdate.Mended;
        }

        if (keptCost > frameCost) Blit(_frame, _kept.Id);
        RedrawBoxes(_kept, items, covered, keptCost <= frameCost ? _keptMends : _frameMends, toScreen, viewport);
        return KeptUpdate.Mended;
    }

    /// <summary>
    /// Composes only <paramref name="box"/> of the offscreen frame, which holds the last frame: the
    /// kept picture there (or the clear colour, with none), then the items over it clipped to the box.
    /// </summary>
    private void ComposeBox(ReadOnlySpan<DrawItem> items, int covered, PixelBox box, Matrix3x2 toScreen, Viewport viewport)
    {
        if (box.IsEmpty) return;
        if (covered == 0)
        {
            RedrawBox(_frame, items, items.Length, box, toScreen, viewport);
            return;
        }

        var height = _frame.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, _kept.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, _frame.Id);
        var glY = height - box.Y - box.Height;
        FramebufferBlit.Blit(box.X, glY, box.X + box.Width, glY + box.Height, box.X, glY, box.X + box.Width, glY + box.Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);

        Raylib.BeginTextureMode(_frame);
        _damage = box;
        Draw(items, covered, items.Length, toScreen, viewport);
        _damage = null;
        Raylib.EndTextureMode();
    }

    /// <summary>Composes the whole offscreen frame: the kept picture (or the clear colour, with none) and every item over it.</summary>
    private void ComposeWhole(ReadOnlySpan<DrawItem> items, int covered, Matrix3x2 toScreen, Viewport viewport)
    {
        if (covered == 0)
        {
            DrawInto(_frame, items, 0, items.Length, toScreen, viewport);
            return;
        }

        Blit(_kept, _frame.Id);
        Raylib.BeginTextureMode(_frame);
        Draw(items, covered, items.Length, toScreen, viewport);
        Raylib.EndTextureMode();
    }

    /// <summary>Clears <paramref name="box"/> of <paramref name="target"/> and draws the items up to <paramref name="to"/> there again, clipped to it.</summary>
    private void RedrawBox(RenderTexture2D target, ReadOnlySpan<DrawItem> items, int to, PixelBox box, Matrix3x2 toScreen, Viewport viewport)
    {
        if (box.IsEmpty) return;
        Raylib.BeginTextureMode(target);
        RedrawIn(items, to, box, toScreen, viewport);
        Raylib.EndTextureMode();
    }

    /// <summary>As <see cref="RedrawBox"/>, box after box.</summary>
    private void RedrawBoxes(RenderTexture2D target, ReadOnlySpan<DrawItem> items, int to, List<PixelBox> boxes, Matrix3x2 toScreen, Viewport viewport)
    {
        Raylib.BeginTextureMode(target);
        foreach (var box in boxes) RedrawIn(items, to, box, toScreen, viewport);
        Raylib.EndTextureMode();
    }

    private void RedrawIn(ReadOnlySpan<DrawItem> items, int to, PixelBox box, Matrix3x2 toScreen, Viewport viewport)
    {
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        Raylib.ClearBackground(Background);
        Raylib.EndScissorMode();
        _damage = box;
        Draw(items, 0, to, toScreen, viewport);
        _damage = null;
    }

    /// <summary>The window pixels <paramref name="item"/> can touch (empty when it draws nothing).</summary>
    private PixelBox ScreenBox(in DrawItem item, Matrix3x2 toScreen, Viewport viewport)
    {
        Rectangle local;
        var pad = 0f;
        switch (item.Node)
        {
            case SpriteNode sprite:
                if (!textures.TryGet(sprite.TextureId, out var region)) return default;
                local = SpriteBox(sprite, region);
                break;
            case TextNode text:
                var pixelsPerUnit = MathF.Sqrt(MathF.Abs((FlipY * item.World * toScreen).GetDeterminant()));
                local = _text.Extent(text, pixelsPerUnit, viewport);
                // Glyphs may reach a little past their advance.
                pad = viewport.LegibleFontSize(text.FontSize, pixelsPerUnit) * 0.25f;
                break;
            case PanelNode panel:
                local = Box(panel);
                pad = panel.BorderWidth;
                break;
            case ParticleEmitterNode emitter:
                if (!ParticlesBox(emitter, out local)) return default;
                break;
            default:
                return default;
        }

        if (local.Width <= 0 && local.Height <= 0) return default;
        var m = FlipY * item.World * toScreen;
        var x0 = local.X - pad;
        var y0 = local.Y - pad;
        var x1 = local.X + local.Width + pad;
        var y1 = local.Y + local.Height + pad;
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y0), m);
        var c = Vector2.Transform(new Vector2(x0, y1), m);
        var d = Vector2.Transform(new Vector2(x1, y1), m);
        return PixelBox.Covering(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)), DamagePad);
    }

    /// <summary>The box the emitter's live particles cover, in its drawing space; false when it has none.</summary>
    private static bool ParticlesBox(ParticleEmitterNode emitter, out Rectangle box)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var p in emitter.Particles)
        {
            if (p.Size <= 0) continue;
            var r = p.Size / 2;
            x0 = MathF.Min(x0, p.Position.X - r);
            x1 = MathF.Max(x1, p.Position.X + r);
            y0 = MathF.Min(y0, -p.Position.Y - r);
            y1 = MathF.Max(y1, -p.Position.Y + r);
        }

        box = x0 <= x1 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
        return x0 <= x1;
    }

    /// <summary>Draws every item afresh, as a frame without the kept picture would be, leaving that picture as it is.</summary>
    public void RenderDirect(DrawList drawList, Viewport viewport)
    {
        if (!Retain || !FitTargets(viewport))
        {
            Raylib.ClearBackground(Background);
            Draw(drawList.Items, 0, drawList.Count, ToScreen(viewport), viewport);
            return;
        }

        DrawInto(_frame, drawList.Items, 0, drawList.Count, ToScreen(viewport), viewport);
        Copy(_frame);
        _frameHoldsLast = true;
    }

    private void DrawInto(RenderTexture2D target, ReadOnlySpan<DrawItem> items, int from, int to, Matrix3x2 toScreen, Viewport viewport)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Background);
        Draw(items, from, to, toScreen, viewport);
        Raylib.EndTextureMode();
    }

    /// <summary>Copies <paramref name="source"/> into the framebuffer <paramref name="target"/> (0: the window) as it is: between two textures of one format that is a plain memory copy.</summary>
    private static void Blit(RenderTexture2D source, uint target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        FramebufferBlit.Blit(0, 0, source.Texture.Width, source.Texture.Height, 0, 0, source.Texture.Width, source.Texture.Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    /// <summary>A copy, not a blend: the pixels are exactly what drawing there would have left.</summary>
    private static void Copy(RenderTexture2D source)
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTextureRec(source.Texture, new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height), Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Makes the offscreen pictures the size of the window; false when they cannot be used (a
    /// high-DPI window, whose pixels differ from its size, is drawn directly).
    /// </summary>
    private bool FitTargets(Viewport viewport)
    {
        var w = (int)viewport.ScreenSize.X;
        var h = (int)viewport.ScreenSize.Y;
        if (Raylib.GetRenderWidth() != w || Raylib.GetRenderHeight() != h) return false;
        if (_kept.Id != 0 && _kept.Texture.Width == w && _kept.Texture.Height == h) return true;
        ReleaseTargets();
        _layer.Invalidate();
        _frameHoldsLast = false;
        _kept = ColourTarget.Load(w, h);
        _frame = ColourTarget.Load(w, h);
        return _kept.Id != 0 && _frame.Id != 0;
    }

    private void ReleaseTargets()
    {
        ColourTarget.Unload(_kept);
        ColourTarget.Unload(_frame);
        _kept = default;
        _frame = default;
    }

    private void Draw(ReadOnlySpan<DrawItem> items, int from, int to, Matrix3x2 toScreen, Viewport viewport)
    {
        _clip = null;
        if (_damage is { } d) Raylib.BeginScissorMode(d.X, d.Y, d.Width, d.Height);
        var first = from;
        if (from == 0 && to > 0 && CoversWindow(items[0], toScreen, viewport) is { } backdrop)
        {
            // An opaque panel under everything that fills the window is just the clear colour:
            // clearing is nearly free, filling every pixel again with the panel is not on software GL.
            Raylib.ClearBackground(backdrop);
            first = 1;
        }

        for (var i = first; i < to; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Clip != _clip) SetClip(item.Clip, viewport);
            var m = FlipY * item.World * toScreen;
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(new Matrix4x4(m)));
            var pixelsPerUnit = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
            switch (item.Node)
            {
                case TextNode text:
                    _text.Draw(text, item.Alpha, pixelsPerUnit, viewport);
                    break;
                case SpriteNode sprite:
                    DrawSprite(sprite, item.Alpha);
                    break;
                case ParticleEmitterNode emitter:
                    DrawParticles(emitter, item.Alpha);
                    break;
                case PanelNode panel:
                    DrawPanel(panel, item.Alpha, pixelsPerUnit);
                    break;
            }

            Rlgl.PopMatrix();
        }

        if (_clip is not null || _damage is not null) Raylib.EndScissorMode();
        _clip = null;
    }

    public void Dispose() => ReleaseTargets();

    /// <summary>World (y up, origin at the centre) to window pixels (y down, origin top left).</summary>
    internal static Matrix3x2 ToScreen(Viewport viewport) =>
        new(viewport.Scale, 0, 0, -viewport.Scale, viewport.ScreenSize.X / 2, viewport.ScreenSize.Y / 2);

    /// <summary>The fill colour when <paramref name="item"/> is a plain opaque panel covering the whole window, else null.</summary>
    internal static Color? CoversWindow(in DrawItem item, Matrix3x2 toScreen, Viewport viewport)
    {
        if (item.Node is not PanelNode panel || item.Clip is not null || panel.TextureId.Length > 0) return null;
        if (panel.BorderWidth > 0 && panel.BorderColor.A > 0) return null;
        var fill = Colours.From(panel.FillColor, item.Alpha);
        if (fill.A != 255) return null;
        var m = item.World * toScreen;
        if (m.M12 != 0 || m.M21 != 0) return null;
        var b = panel.LocalBounds;
        var a = Vector2.Transform(new Vector2(b.X, b.YMax), m);
        var c = Vector2.Transform(new Vector2(b.XMax, b.Y), m);
        var r = panel.CornerRadius * MathF.Abs(m.M11);
        // Rounded corners must lie outside the window for the clear to look the same.
        var inset = r;
        var covers = Math.Min(a.X, c.X) + inset <= 0 && Math.Min(a.Y, c.Y) + inset <= 0
                     && Math.Max(a.X, c.X) - inset >= viewport.ScreenSize.X && Math.Max(a.Y, c.Y) - inset >= viewport.ScreenSize.Y;
        return covers ? fill : null;
    }

    private void SetClip(Node? clip, Viewport viewport)
    {
        if (_clip is not null || _damage is not null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is null)
        {
            if (_damage is { } only) Raylib.BeginScissorMode(only.X, only.Y, only.Width, only.Height);
            return;
        }

        var b = clip.WorldBounds;
        var a = viewport.WorldToScreen(new Vector2(b.X, b.YMax));
        var c = viewport.WorldToScreen(new Vector2(b.XMax, b.Y));
        var box = new PixelBox((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(c.X - a.X), (int)MathF.Ceiling(c.Y - a.Y));
        if (_damage is { } damage) box = box.Intersect(damage);
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
    }

    /// <summary>The node's box in the y-down drawing space.</summary>
    private static Rectangle Box(Node node)
    {
        var b = node.LocalBounds;
        return new Rectangle(b.X, -b.YMax, b.Width, b.Height);
    }

    /// <summary>The sprite's box in drawing space: its own, or with no size the texture's pixel size placed by the pivot.</summary>
    private static Rectangle SpriteSize(SpriteNode sprite, in TextureRegion region)
    {
        var box = Box(sprite);
        if (box.Width > 0 && box.Height > 0) return box;
        var w = region.Source.Width;
        var h = region.Source.Height;
        return new Rectangle(-sprite.Pivot.X * w, -(1 - sprite.Pivot.Y) * h, w, h);
    }

    /// <summary>Everything the sprite can cover: its box and, round it, the picture's shadow margin.</summary>
    private static Rectangle SpriteBox(SpriteNode sprite, in TextureRegion region)
    {
        var box = SpriteSize(sprite, region);
        if (region.Margin <= 0 || region.Source.Width <= 0 || region.Source.Height <= 0) return box;
        var mx = region.Margin * box.Width / region.Source.Width;
        var my = region.Margin * box.Height / region.Source.Height;
        return new Rectangle(box.X - mx, box.Y - my, box.Width + 2 * mx, box.Height + 2 * my);
    }

    private void DrawSprite(SpriteNode sprite, float alpha)
    {
        if (!textures.TryGet(sprite.TextureId, out var region)) return;
        var box = SpriteSize(sprite, region);

        var fill = sprite.FillAmount;
        if (fill <= 0) return;
        if (fill >= 1 && region.Margin > 0)
        {
            // The picture's shadow margin is drawn round the box, scaled as the picture is.
            var mx = region.Margin * box.Width / region.Source.Width;
            var my = region.Margin * box.Height / region.Source.Height;
            var outer = region with { Source = new Rectangle(region.Source.X - region.Margin, region.Source.Y - region.Margin, region.Source.Width + 2 * region.Margin, region.Source.Height + 2 * region.Margin) };
            var dest = new Rectangle(box.X - mx, box.Y - my, box.Width + 2 * mx, box.Height + 2 * my);
            Raylib.DrawTexturePro(region.Texture, outer.Part(0, 1, 0, 1, sprite.FlipX), dest, Vector2.Zero, 0, Colours.From(sprite.Tint, alpha));
            return;
        }

        Rectangle src;
        if (sprite.FillDirection == FillDirection.Vertical)
        {
            src = region.Part(0, 1, 1 - fill, 1, sprite.FlipX);
            box = new Rectangle(box.X, box.Y + box.Height * (1 - fill), box.Width, box.Height * fill);
        }
        else
        {
            src = region.Part(0, fill, 0, 1, sprite.FlipX);
            box = new Rectangle(box.X, box.Y, box.Width * fill, box.Height);
        }

        Raylib.DrawTexturePro(region.Texture, src, box, Vector2.Zero, 0, Colours.From(sprite.Tint, alpha));
    }

    private void DrawPanel(PanelNode panel, float alpha, float pixelsPerUnit)
    {
        var box = Box(panel);
        if (box.Width <= 0 || box.Height <= 0) return;
        var fill = Colours.From(panel.FillColor, alpha);
        var hasBorder = panel.BorderWidth > 0 && panel.BorderColor.A > 0;
        var border = Colours.From(panel.BorderColor, alpha);
        if (panel.TextureId.Length > 0 && textures.TryGet(panel.TextureId, out var region))
        {
            Raylib.DrawTexturePro(region.Texture, region.Part(0, 1, 0, 1, false), box, Vector2.Zero, 0, fill);
            if (hasBorder) shapes.FilledWithBorder(box, panel.CornerRadius, panel.BorderWidth, border, new Color(0, 0, 0, 0), pixelsPerUnit);
        }
        else if (hasBorder) shapes.FilledWithBorder(box, panel.CornerRadius, panel.BorderWidth, border, fill, pixelsPerUnit);
        else if (fill.A > 0) shapes.Rounded(box, panel.CornerRadius, fill);
    }

    private void DrawParticles(ParticleEmitterNode emitter, float alpha)
    {
        TextureRegion region = default;
        var textured = emitter.TextureId.Length > 0 && textures.TryGet(emitter.TextureId, out region);
        foreach (ref readonly var p in emitter.Particles)
        {
            var colour = Colours.From(p.Color, alpha);
            if (colour.A == 0 || p.Size <= 0) continue;
            var centre = new Vector2(p.Position.X, -p.Position.Y);
            if (textured)
            {
                var box = new Rectangle(centre.X - p.Size / 2, centre.Y - p.Size / 2, p.Size, p.Size);
                Raylib.DrawTexturePro(region.Texture, region.Part(0, 1, 0, 1, false), box, Vector2.Zero, 0, colour);
            }
            else Raylib.DrawCircleV(centre, p.Size / 2, colour);
        }
    }
}
