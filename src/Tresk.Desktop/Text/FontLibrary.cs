using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Text;

/// <summary>The interface fonts: DejaVu Sans regular and bold, rasterised large and mipmapped so text is crisp from small windows to fullscreen.</summary>
internal sealed class FontLibrary : IDisposable
{
    public const int PixelSize = 72;

    private FontLibrary(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public static FontLibrary Load() => new(
        FontFace.Load(AssetPaths.FontRegular, PixelSize, FontCodepoints.Interface),
        FontFace.Load(AssetPaths.FontBold, PixelSize, FontCodepoints.Interface));

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
