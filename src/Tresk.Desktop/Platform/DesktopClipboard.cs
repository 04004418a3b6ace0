using Raylib_cs;
using Tresk.Game.App.Share;

namespace Tresk.Desktop.Platform;

/// <summary>The system clipboard through the window; without an open window nothing can be copied.</summary>
internal sealed class DesktopClipboard : IClipboard
{
    public bool SetText(string text)
    {
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetClipboardText(text);
        return true;
    }
}
