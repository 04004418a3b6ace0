using System.Runtime.InteropServices;
using Raylib_cs;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Shows a rectangle of the back buffer without swapping the whole window, through GLX's
/// MESA_copy_sub_buffer. On software GL a swap copies every pixel of the window to the X server;
/// when a frame differs from the one on screen only inside a small box (the turn pulse, a card in
/// flight), copying just that box costs a fraction. The window keeps what it showed outside the box.
/// </summary>
internal sealed unsafe class SubBufferPresenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlFront = 0x0404;
    private const int GlBack = 0x0405;

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> _copySubBuffer;
    private readonly delegate* unmanaged[Cdecl]<int, void> _readBuffer;

    private SubBufferPresenter(nint display, nint drawable, nint copy, nint readBuffer)
    {
        _display = display;
        _drawable = drawable;
        _copySubBuffer = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)copy;
        _readBuffer = (delegate* unmanaged[Cdecl]<int, void>)readBuffer;
    }

    /// <summary>The presenter for the window's current GL context; null, with the reason logged once, when the driver cannot copy part of the back buffer.</summary>
    public static SubBufferPresenter? TryCreate()
    {
        var presenter = Create(out var problem);
        Log.Write(presenter is not null
            ? "Frames that change only inside a box show just that box (GLX_MESA_copy_sub_buffer)"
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
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)
            || !NativeLibrary.TryGetExport(gl, "glReadBuffer", out var readBuffer))
        {
            problem = "the GL library is not GLX";
            return null;
        }

        var display = ((delegate* unmanaged[Cdecl]<nint>)getDisplay)();
        var drawable = ((delegate* unmanaged[Cdecl]<nint>)getDrawable)();
        if (display == 0 || drawable == 0) { problem = "no current GLX context"; return null; }

        var screen = DefaultScreen(display);
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        if (!names.Split(' ').Contains(Extension)) { problem = $"the driver does not offer {Extension}"; return null; }

        var name = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
        try
        {
            var copy = ((delegate* unmanaged[Cdecl]<nint, nint>)getProc)(name);
            if (copy == 0) { problem = "glXCopySubBufferMESA is not found"; return null; }
            return new SubBufferPresenter(display, drawable, copy, readBuffer);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    private static int DefaultScreen(nint display)
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out var x11) && NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var f))
            return ((delegate* unmanaged[Cdecl]<nint, int>)f)(display);
        return 0;
    }

    /// <summary>Flushes the drawing and shows the window pixels <paramref name="box"/> (x, y from the top left) of the back buffer.</summary>
    public void Present(PixelBox box, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (box.IsEmpty) return;
        // GLX counts rows from the bottom of the window.
        _copySubBuffer(_display, _drawable, box.X, windowHeight - box.Y - box.Height, box.Width, box.Height);
    }

    /// <summary>Runs <paramref name="read"/> on the window's front buffer, the pixels it shows, instead of the back buffer.</summary>
    public T ReadWindow<T>(Func<T> read)
    {
        Rlgl.DrawRenderBatchActive();
        _readBuffer(GlFront);
        try
        {
            return read();
        }
        finally
        {
            _readBuffer(GlBack);
        }
    }
}
