using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tresk.Desktop.Audio;

/// <summary>
/// On Linux, ALSA prints a screenful of configuration errors to stderr when a machine has no sound
/// card, before the audio layer reports the one failure that matters. With the log off, this
/// gives ALSA an error handler that drops those lines; nothing changes where ALSA is absent.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&Ignore);
    }

    // ALSA's handler is variadic; the fixed arguments arrive in registers and the rest are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
