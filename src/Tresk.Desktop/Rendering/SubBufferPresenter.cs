using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tresk.Desktop.Platform;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Shows a rectangle of the back buffer without swapping the whole window, through GLX's
/// MESA_copy_sub_buffer. On software GL a swap copies every pixel of the window to the X server;
/// when a frame differs from the one on screen only inside a small box (the turn pulse, a card in
/// flight), copying just that box costs a fraction. The window keeps what it showed outside the box,
/// unless the window system erased it (another window passed over it without a compositor): GLFW's
/// refresh callback reports that, and the next frame is shown whole.
/// </summary>
internal sealed unsafe class SubBufferPresenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    /// <summary>Logged when frames that change only inside a box are shown in part.</summary>
    public const string InUse = "Frames that change only inside a box show just that box (" + Extension + ")";

    private const int ZPixmap = 2;
    private const ulong AllPlanes = ~0UL;

    // GLFW calls back into a plain function; there is one window per process.
    private static delegate* unmanaged[Cdecl]<nint, void> _raylibRefresh;
    private static bool _erased;

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> _copySubBuffer;
    private readonly nint _window;
    private readonly nint _getImage;

    private SubBufferPresenter(nint display, nint drawable, nint copy, nint window, nint getImage)
    {
        _display = display;
        _drawable = drawable;
        _copySubBuffer = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)copy;
        _window = window;
        _getImage = getImage;
    }

    /// <summary>
    /// True once after the window system erased some of the window. Without <see cref="KnowsErasures"/>
    /// it never tells, and the caller shows a whole frame now and then.
    /// </summary>
    public bool TakeErased()
    {
        var erased = _erased;
        _erased = false;
        return KnowsErasures && erased;
    }

    /// <summary>The window system erased some of the window since the last <see cref="TakeErased"/>: a whole frame is owed even if nothing changed.</summary>
    public bool Erased => KnowsErasures && _erased;

    /// <summary>The refresh callback is chained, so <see cref="TakeErased"/> reports every erasure.</summary>
    public bool KnowsErasures { get; private init; }

    /// <summary>The presenter for the window's current GL context; null, with the reason logged once, when the driver cannot copy part of the back buffer.</summary>
    public static SubBufferPresenter? TryCreate()
    {
        var presenter = Create(out var problem);
        Log.Write(presenter is not null
            ? InUse
            : $"Every frame swaps the whole window ({problem})");
        return presenter;
    }

    private static SubBufferPresenter? Create(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) { problem = "partial presentation is done through GLX on Linux only"; return null; }
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) { problem = "libGL.so.1 is not loaded"; return null; }
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc))
        {
            problem = "the GL library is not GLX";
            return null;
        }

        var display = ((delegate* unmanaged[Cdecl]<nint>)getDisplay)();
        var drawable = ((delegate* unmanaged[Cdecl]<nint>)getDrawable)();
        if (display == 0 || drawable == 0) { problem = "no current GLX context"; return null; }

        var screen = X11.DefaultScreen(display);
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        if (!names.Split(' ').Contains(Extension)) { problem = $"the driver does not offer {Extension}"; return null; }

        var name = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
        try
        {
            var copy = ((delegate* unmanaged[Cdecl]<nint, nint>)getProc)(name);
            if (copy == 0) { problem = "glXCopySubBufferMESA is not found"; return null; }
            var (window, getImage, knowsErasures) = WindowHooks();
            if (window == 0) { problem = "the X window behind GLFW's is not reachable, so a box could not be checked against the window's size"; return null; }
            return new SubBufferPresenter(display, drawable, copy, window, getImage) { KnowsErasures = knowsErasures };
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }


    /// <summary>
    /// Whether the window is still <paramref name="width"/> x <paramref name="height"/> at the X server,
    /// the size a partial frame's box was worked out for. The GL driver's back buffer takes its size
    /// from the server (on software GL, after each whole swap), while Raylib's changes only when GLFW
    /// handles the server's notice; a box shown from a back buffer of another size reaches past it, and
    /// the server refuses the copy.
    /// </summary>
    private bool SizeIs(int width, int height) => XWindowSize.Is(_display, _window, width, height);

    /// <summary>
    /// Flushes the drawing and shows the window pixels <paramref name="box"/> (x, y from the top left) of
    /// the back buffer, whose frame was drawn for a window of <paramref name="width"/> x <paramref name="height"/>;
    /// false, with nothing shown, when the window no longer has that size: the frame must be drawn and swapped whole.
    /// </summary>
    public bool Present(PixelBox box, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (box.IsEmpty) return true;
        if (!SizeIs(width, height)) return false;
        box = box.Intersect(new PixelBox(0, 0, width, height));
        if (box.IsEmpty) return true;
        // GLX counts rows from the bottom of the window.
        _copySubBuffer(_display, _drawable, box.X, height - box.Y - box.Height, box.Width, box.Height);
        return true;
    }

    /// <summary>
    /// The X window behind GLFW's, with XGetImage to read it, and the refresh callback chained; zeros
    /// and false for what Raylib's library does not let us reach.
    /// </summary>
    private static (nint Window, nint GetImage, bool KnowsErasures) WindowHooks()
    {
        var symbols = RaylibPrivateSymbols.Load(out _);
        var glfwWindow = (nint)Raylib.GetWindowHandle();
        if (symbols is null || glfwWindow == 0) return (0, 0, false);
        nint window = 0, getImage = 0;
        if (symbols.TryGet("glfwGetX11Window", out var getWindow)
            && X11.TryGet("XGetImage", out getImage))
            window = ((delegate* unmanaged[Cdecl]<nint, nint>)getWindow)(glfwWindow);
        var knows = false;
        if (symbols.TryGet("glfwSetWindowRefreshCallback", out var setRefresh))
        {
            var previous = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setRefresh)(glfwWindow, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
            _raylibRefresh = (delegate* unmanaged[Cdecl]<nint, void>)previous;
            knows = true;
        }
        return (window, getImage, knows);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        _erased = true;
        if (_raylibRefresh != null) _raylibRefresh(window);
    }

    /// <summary>
    /// Whether <see cref="ReadWindow"/> can read a window of this size: the window system gives out a
    /// window's pixels only when all of them are on the screen, and answers anything else with an
    /// error that ends the process.
    /// </summary>
    public bool CanReadWindow(int width, int height)
    {
        if (_window == 0 || _getImage == 0 || !X11.TryGet("XTranslateCoordinates", out var translate)
            || !X11.TryGet("XDefaultRootWindow", out var rootOf) || X11.ScreenSize(_display) is not { } screen)
            return false;
        var root = ((delegate* unmanaged[Cdecl]<nint, nint>)rootOf)(_display);
        int x, y;
        nint child;
        if (((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int, int*, int*, nint*, int>)translate)(_display, _window, root, 0, 0, &x, &y, &child) == 0)
            return false;
        return x >= 0 && y >= 0 && x + width <= screen.Width && y + height <= screen.Height;
    }

    /// <summary>What the window shows, read back from the window system (RGBA); null when it cannot be read (see <see cref="CanReadWindow"/>).</summary>
    public Image? ReadWindow(int width, int height)
    {
        if (!CanReadWindow(width, height)) return null;
        Rlgl.DrawRenderBatchActive();
        var xImage = ((delegate* unmanaged[Cdecl]<nint, nint, int, int, uint, uint, ulong, int, byte*>)_getImage)(
            _display, _window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (xImage == null) return null;
        try
        {
            // XImage: width, height, xoffset, format, data, byte_order, bitmap_unit, bitmap_bit_order,
            // bitmap_pad, depth, bytes_per_line, bits_per_pixel, red, green and blue masks, ...
            var data = *(byte**)(xImage + 16);
            var stride = *(int*)(xImage + 44);
            var bitsPerPixel = *(int*)(xImage + 48);
            var leastFirst = *(int*)(xImage + 24) == 0;
            if (bitsPerPixel != 32 || !leastFirst || data == null) return null;
            var image = Raylib.GenImageColor(width, height, Color.Black);
            var pixels = (byte*)image.Data;
            for (var y = 0; y < height; y++)
            {
                var row = data + y * stride;
                for (var x = 0; x < width; x++)
                {
                    // 24-bit TrueColor in 32-bit words, little end first: blue, green, red, unused.
                    var to = pixels + (y * width + x) * 4;
                    to[0] = row[x * 4 + 2];
                    to[1] = row[x * 4 + 1];
                    to[2] = row[x * 4];
                    to[3] = 255;
                }
            }
            return image;
        }
        finally
        {
            // The image's own destroy function sits in its function table after obdata.
            var destroy = *(delegate* unmanaged[Cdecl]<byte*, int>*)(xImage + 96);
            destroy(xImage);
        }
    }
}
