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

    /// <summary>Both faces rasterised on the CPU (any thread); <see cref="Upload"/> finishes them on the window's.</summary>
    public static (RasterisedFont Regular, RasterisedFont Bold) Rasterise() => (
        FontFace.Rasterise(AssetPaths.FontRegular, PixelSize, FontCodepoints.Interface),
        FontFace.Rasterise(AssetPaths.FontBold, PixelSize, FontCodepoints.Interface));

    public static FontLibrary Upload((RasterisedFont Regular, RasterisedFont Bold) fonts) =>
        new(FontFace.Upload(fonts.Regular), FontFace.Upload(fonts.Bold));

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
