using System.Runtime.InteropServices;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Gives memory freed after start-up back to the system: painting the art leaves the C heap (where
/// the GL driver allocates) and the managed heap with pages that are free but still resident.
/// </summary>
internal static partial class MemoryTrim
{
    private const int MTrimThreshold = -1;
    private const int MMmapThreshold = -3;
    private const int MArenaMax = -8;

    /// <summary>
    /// Allocations at least this large get pages of their own, returned the moment they are freed:
    /// the pictures' pixels, the textures and the painting targets. Smaller ones come from the heap,
    /// as the GL driver's blocks of each frame should: given pages of their own (at glibc's initial
    /// 128 KiB) they are mapped, zeroed and unmapped every frame, which doubled the cost of drawing
    /// a moving card.
    /// </summary>
    private const int OwnPagesBytes = 1024 * 1024;

    /// <summary>Free memory at the top of the heap past this much goes back to the system.</summary>
    private const int TrimBytes = 2 * OwnPagesBytes;

    /// <summary>
    /// C heaps the allocator may keep: one per thread by default, each holding on to what its
    /// thread freed (the GL driver's threads and the runtime's make a dozen).
    /// </summary>
    private const int MaxHeaps = 2;

    /// <summary>
    /// Keeps the C allocator from hoarding, before the window and the GL driver's threads start. By
    /// default glibc raises its threshold for giving large blocks pages of their own to the size of
    /// the largest one freed, so once a picture of megabytes has been uploaded and freed, the next
    /// ones come from the heap and leave holes in it that stay resident; fixed thresholds keep them
    /// apart. Fewer heaps than threads costs nothing measurable here: the drawing threads allocate
    /// little once running.
    /// </summary>
    public static void KeepAllocatorLean()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var ok = MallOpt(MMmapThreshold, OwnPagesBytes) != 0 & MallOpt(MTrimThreshold, TrimBytes) != 0 & MallOpt(MArenaMax, MaxHeaps) != 0;
            if (!ok) Log.Write("The C allocator kept some of its own memory settings");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator manages its heaps in its own way.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
