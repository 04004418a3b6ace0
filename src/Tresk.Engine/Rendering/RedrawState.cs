namespace Tresk.Engine.Rendering;

/// <summary>Whether the picture on screen is out of date. Any visible change requests a redraw; the window clears it after drawing.</summary>
public sealed class RedrawState
{
    public bool NeedsRedraw { get; private set; } = true;

    /// <summary>Counts requests since the last draw (tests read it to see that nothing changed).</summary>
    public int RequestsSinceDraw { get; private set; }

    public void Request()
    {
        NeedsRedraw = true;
        RequestsSinceDraw++;
    }

    /// <summary>The window has drawn the current state.</summary>
    public void MarkDrawn()
    {
        NeedsRedraw = false;
        RequestsSinceDraw = 0;
    }
}
