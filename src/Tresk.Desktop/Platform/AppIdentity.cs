namespace Tresk.Desktop.Platform;

/// <summary>
/// The one name the desktop knows the game by: the desktop entry's file, the icons, the software
/// centre's metadata and the window's class all use it, so a running window is matched to its
/// menu entry and shows the menu's icon.
/// </summary>
internal static class AppIdentity
{
    /// <summary>The reverse-DNS application id.</summary>
    public const string Id = "org.tresk.Tresk";

    /// <summary>The desktop entry's file name.</summary>
    public const string DesktopFileName = Id + ".desktop";

    /// <summary>The file name of an icon in an icon theme's size folder.</summary>
    public const string IconFileName = Id + ".png";
}
