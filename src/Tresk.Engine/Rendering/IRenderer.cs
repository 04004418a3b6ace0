namespace Tresk.Engine.Rendering;

/// <summary>
/// Draws one frame. This is the whole contract between the engine and a window.
/// <para>
/// The host builds a <see cref="DrawList"/> of the running scenes (the active scene, then the
/// persistent one) and hands it over in drawing order: draw the items first to last, each on top of
/// the ones before. Nodes that are inactive, inside an inactive parent, or fully transparent are
/// already left out. Each item carries the node, its world transform, its resolved opacity and the
/// nearest clipping ancestor.
/// </para>
/// <para>
/// Coordinates: world units with the origin at the centre of the window, x right, y up, rotations
/// counter-clockwise; <see cref="Viewport.WorldToScreen"/> maps them to pixels (origin top left, y
/// down) and <see cref="Viewport.Scale"/> gives pixels per unit. A node's box is
/// <see cref="Nodes.Node.LocalBounds"/> (its size placed by its pivot) in local units; transform its
/// corners by <see cref="DrawItem.World"/>.
/// </para>
/// <para>
/// What to draw per kind: <see cref="Nodes.SpriteNode"/> — texture <c>TextureId</c> stretched over the
/// box (the texture's own size when the box is empty), colour = <c>Tint</c> with alpha × item alpha,
/// only <c>FillAmount</c> of it (from the left, or from the bottom), mirrored with <c>FlipX</c>;
/// <see cref="Nodes.PanelNode"/> (and buttons, toggles, input fields, which are panels) — a rectangle
/// over the box filled with <c>FillColor</c>, corners rounded by <c>CornerRadius</c>, a border of
/// <c>BorderWidth</c> in <c>BorderColor</c>, or the texture <c>TextureId</c> tinted by <c>FillColor</c>
/// when one is set; <see cref="Nodes.TextNode"/> — <c>Text</c> at <c>FontSize</c> units per line in
/// <c>Color</c>, placed in the box by <c>Alignment</c> and centred vertically (centred on the position
/// when the box is empty), wrapped to the box width when <c>Wrap</c>; <see cref="Nodes.ParticleEmitterNode"/>
/// — each particle of <c>Particles</c> as a quad of its size in the emitter's local space (a circle
/// when <c>TextureId</c> is empty). Items whose <see cref="DrawItem.Clip"/> is set are drawn only
/// inside that node's world box (a scissor rectangle is enough: clipping nodes are not rotated).
/// </para>
/// <para>
/// Redrawing: draw only when <see cref="RedrawState.NeedsRedraw"/> is set (the host clears it after
/// <see cref="Hosting.EngineHost.Render"/>), and between frames sleep until
/// <see cref="Hosting.EngineHost.NextWakeTime"/> or until input arrives, so a still screen costs no CPU.
/// </para>
/// </summary>
public interface IRenderer
{
    void Render(DrawList drawList, Viewport viewport);
}
