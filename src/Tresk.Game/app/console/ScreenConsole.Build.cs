using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

// The console's layout: a dark strip across the top of the screen with the log in a scroll area,
// and a command line with its Run button underneath. It starts hidden; F12 brings it up.
public partial class ScreenConsole
{
    private const float Width = 1800;
    private const float LogHeight = 440;
    private const float LineHeight = 24;

    /// <summary>Builds a hidden console under <paramref name="parent"/> (the persistent scene's root, when logging is on).</summary>
    public static ScreenConsole Build(Node parent)
    {
        // The holder spans its parent (see FitToParent) so the panel can anchor to the top edge.
        var node = parent.AddChild(new Node("screenConsole") { SortingOrder = 5000, Size = parent.Size });
        var panel = node.AddChild(new PanelNode("screenConsole.panel")
        {
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            AnchoredPosition = new Vector2(0, -10),
            Size = new Vector2(Width + 40, LogHeight + 120),
            Color = new Rgba(0.04f, 0.05f, 0.06f, 0.92f),
            BorderColor = new Rgba(0.5f, 0.6f, 0.55f, 0.9f),
            BorderWidth = 2,
            CornerRadius = 12,
            BlocksPointer = true,
        });
        var scroll = panel.AddChild(new ScrollAreaNode("screenConsole.scroll")
        {
            Anchor = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            AnchoredPosition = new Vector2(0, -16),
            Size = new Vector2(Width, LogHeight),
            Horizontal = false,
        });
        var log = scroll.Content.AddChild(new TextNode("screenConsole.log")
        {
            Anchor = new Vector2(0, 1),
            Pivot = new Vector2(0, 1),
            Size = new Vector2(Width, LineHeight),
            FontSize = LineHeight,
            Alignment = TextAlign.Left,
            Color = new Rgba(0.85f, 0.95f, 0.85f),
        });
        scroll.Content.Size = log.Size;
        var input = panel.AddChild(new InputFieldNode("screenConsole.command")
        {
            Anchor = new Vector2(0, 0),
            Pivot = new Vector2(0, 0),
            AnchoredPosition = new Vector2(20, 16),
            Size = new Vector2(Width - 240, 64),
            Color = new Rgba(0.12f, 0.13f, 0.15f),
        });
        var run = panel.AddChild(new ButtonNode("screenConsole.run", "Run")
        {
            Anchor = new Vector2(1, 0),
            Pivot = new Vector2(1, 0),
            AnchoredPosition = new Vector2(-20, 16),
            Size = new Vector2(200, 64),
            Color = new Rgba(0.2f, 0.45f, 0.3f),
        });
        panel.SetActive(false);
        return node.AddComponent(new ScreenConsole
        {
            panel = panel,
            txtLog = log,
            srScrollRect = scroll,
            ifInputCommand = input,
            btnExecuteCommand = run,
        });
    }

    /// <summary>
    /// The log's box is as tall as its lines (text is centred in its box, so this keeps the first
    /// line at the top), and the scrolled extent grows with it so the oldest lines stay reachable.
    /// </summary>
    private void FitLogToLines()
    {
        if (txtLog is null || srScrollRect is null) return;
        // Half a line spare above and below: glyphs reach a little beyond their line.
        var lines = (currentLine + 1) * txtLog.FontSize;
        txtLog.Size = new Vector2(srScrollRect.Size.X, lines);
        srScrollRect.Content.Size = new Vector2(srScrollRect.Size.X, Math.Max(srScrollRect.Size.Y, lines));
        srScrollRect.Refresh();
    }

    /// <summary>Follows the parent's size (the window's visible world), which changes when the window does.</summary>
    private void FitToParent()
    {
        if (Node?.Parent is { } parent && Node.Size != parent.Size) Node.Size = parent.Size;
    }
}
