using System.Runtime.InteropServices;
using Tresk.Desktop.Art;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// RGBA mip levels of a picture (the full size first, top row first) in native memory, freed the
/// moment the picture is uploaded or saved: a managed array of tens of megabytes would stay resident
/// as garbage long after it was last used.
/// </summary>
internal sealed unsafe class PixelLevels : IDisposable
{
    private byte* _data;

    public PixelLevels(int width, int height)
    {
        Width = width;
        Height = height;
        Length = MipChain.TotalBytes(width, height);
        _data = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    public int Width { get; }

    public int Height { get; }

    public int Length { get; }

    public Span<byte> Span => _data == null ? throw new ObjectDisposedException(nameof(PixelLevels)) : new Span<byte>(_data, Length);

    public byte* Pointer => _data;

    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
