namespace Tresk.Desktop.Platform;

/// <summary>Files shipped next to the executable in the "assets" folder.</summary>
internal static class AssetPaths
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "assets");

    public static string FontRegular => Path.Combine(Root, "fonts", "DejaVuSans.ttf");

    public static string FontBold => Path.Combine(Root, "fonts", "DejaVuSans-Bold.ttf");
}
