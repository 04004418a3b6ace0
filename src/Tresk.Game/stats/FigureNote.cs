using System.Numerics;
using Tresk.Engine.Nodes;

namespace cardgames.stats;

/// <summary>
/// A short line under a figure's caption that says what the figure holds ("1 unfinished: …"). With no
/// text it is hidden and the caption sits in the middle of its cell again.
/// </summary>
public sealed class FigureNote(TextNode caption, TextNode note)
{
    private const float CaptionLift = 16;

    private readonly Vector2 _captionAt = caption.AnchoredPosition;

    public TextNode Note => note;

    public void Show(string text)
    {
        note.Text = text;
        note.SetActive(text.Length > 0);
        caption.AnchoredPosition = text.Length > 0 ? _captionAt + new Vector2(0, CaptionLift) : _captionAt;
    }
}
