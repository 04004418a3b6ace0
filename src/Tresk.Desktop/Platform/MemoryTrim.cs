using System.Runtime.InteropServices;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Gives memory freed after start-up back to the system: painting the art leaves the C heap (where
/// the GL driver allocates) and the managed heap with pages that are free but still resident.
/// </summary>
internal static partial class MemoryTrim
{
    public static void AfterStartUp()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var released = MallocTrim(0) != 0;
            Log.Write(released ? "Freed memory returned to the system" : "No freed memory to return");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator returns memory in its own way.
            Log.Write($"No malloc_trim here ({e.GetType().Name})");
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
