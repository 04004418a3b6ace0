/*
 * Lays the pages side by side in one wide strip behind a page-sized window, so turning a page is
 * only a matter of scrolling. Build makes the strip, dots and buttons, then hands the scroll area,
 * the buttons and the page count to an InfoViewController, whose Next and Previous move the strip.
 * The dots follow the scroll position and not the controller, so they stay right whatever moves
 * the strip.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;

namespace Tresk.Game.App.Info;

/// <summary>Builds the how-to-play panel: a row of pages in a clipped strip, page dots, and Previous, Next and Close.</summary>
public static class InfoView
{
    public static readonly Vector2 PanelSize = new(1500, 920);
    private static readonly Vector2 PageSize = new(1360, 600);

    /// <summary>Builds the panel (inactive) under <paramref name="parent"/>; the close button is left for the caller to wire.</summary>
    public static InfoViewController Build(Node parent, IReadOnlyList<HowToPlayPage> pages)
    {
        var panel = ShellUi.Dialog(parent, "tutorialView", PanelSize, "How to play");
        var scroll = panel.AddChild(new ScrollAreaNode("pages")
        {
            Size = PageSize,
            AnchoredPosition = new Vector2(0, 10),
            Horizontal = false,
            Vertical = false,
        });
        // The strip must be exactly as wide as its pages together: three pages make 4080 units, of
        // which 1360 show, so the normalized positions 0, 0.5 and 1 each land on a page.
        scroll.Content.Size = new Vector2(PageSize.X * pages.Count, PageSize.Y);
        for (var i = 0; i < pages.Count; i++) BuildPage(scroll.Content, i, pages[i]);
        scroll.Refresh();

        var dots = BuildDots(panel, pages.Count);
        // Turns the 0 to 1 scroll position into the nearest page: with five pages 0.5 gives index
        // 2, and with a single page the factor is 0, so the first dot stays lit.
        scroll.OnValueChanged.AddListener(p => ShowDot(dots, (int)MathF.Round(p.X * (pages.Count - 1))));
        ShowDot(dots, 0);

        var y = -PanelSize.Y / 2 + 80;
        var prev = ShellUi.Button(panel, "btnPrevious", "←  Previous", new Vector2(-520, y), new Vector2(300, 90), ShellUi.Secondary, 36);
        var next = ShellUi.Button(panel, "btnNext", "Next  →", new Vector2(520, y), new Vector2(300, 90), ShellUi.Secondary, 36);
        var close = ShellUi.Button(panel, "btnClose", "Close", new Vector2(0, y), new Vector2(260, 90), ShellUi.Primary, 36);
        // Next walks a new reader through the pages.
        next.IsDefaultFocus = true;

        // The controller derives its scroll step from elementCount, 1 / (count - 1), so this must
        // be the number of pages built above.
        var info = panel.AddComponent(new InfoViewController
        {
            elementCount = pages.Count,
            scrollRect = scroll,
            btnPrevious = prev,
            btnNext = next,
            btnClose = close,
        });
        prev.OnClick.AddListener(info.Previous);
        next.OnClick.AddListener(info.Next);
        return info;
    }

    private static void BuildPage(Node content, int index, HowToPlayPage page)
    {
        // Anchor and pivot are both the top left corner, so the page at index 2 starts at 2720
        // with no half-width to add.
        var node = content.AddChild(new Node("page" + index)
        {
            Anchor = new Vector2(0, 1),
            Pivot = new Vector2(0, 1),
            Size = PageSize,
            AnchoredPosition = new Vector2(index * PageSize.X, 0),
        });
        ShellUi.Text(node, "heading", page.Title, 48, ShellUi.Cream, new Vector2(0, PageSize.Y / 2 - 40));
        ShellUi.Text(node, "body", string.Join("\n\n", page.Paragraphs), 33, ShellUi.Cream.WithAlpha(0.92f),
            new Vector2(0, -40), new Vector2(PageSize.X - 120, PageSize.Y - 110), TextAlign.Left, wrap: true);
    }

    private static List<PanelNode> BuildDots(Node panel, int count)
    {
        var dots = new List<PanelNode>(count);
        const float gap = 34;
        // Centres the row on the panel: four dots sit at -51, -17, 17 and 51.
        var x0 = -(count - 1) * gap / 2;
        for (var i = 0; i < count; i++)
            dots.Add(panel.AddChild(new PanelNode("dot" + i)
            {
                Size = new Vector2(16, 16),
                CornerRadius = 8,
                AnchoredPosition = new Vector2(x0 + i * gap, -PanelSize.Y / 2 + 160),
            }));
        return dots;
    }

    private static void ShowDot(List<PanelNode> dots, int current)
    {
        for (var i = 0; i < dots.Count; i++) dots[i].Color = i == current ? ShellUi.Gold : ShellUi.Cream.WithAlpha(0.3f);
    }
}
