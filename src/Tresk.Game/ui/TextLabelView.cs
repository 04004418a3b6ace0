/*
 * Passes text, colours, font size and visibility straight to the nodes and keeps no copy, so a
 * value set while its text or background node is null is dropped, not applied later.
 */
using Tresk.Engine.Nodes;

namespace com.kelm.ui;

/// <summary>A text on a coloured background (bid bubbles, round labels).</summary>
public class TextLabelView : Component
{
    public TextNode? txtLabel;

    /// <summary>The background image.</summary>
    public PanelNode? background;

    public string LabelText
    {
        // Gives an empty string without a text node, even right after a set.
        get => txtLabel?.Text ?? "";
        set
        {
            if (txtLabel is not null) txtLabel.Text = value;
        }
    }

    public void SetBackGroundColor(Rgba c)
    {
        if (background is not null) background.Color = c;
    }

    public void SetTextColor(Rgba c)
    {
        if (txtLabel is not null) txtLabel.Color = c;
    }

    public void SetTextSize(float size)
    {
        if (txtLabel is not null) txtLabel.FontSize = size;
    }

    public void SetVisible(bool flag) => Node.SetActive(flag);

    public bool IsVisible() => Node.ActiveSelf;
}
