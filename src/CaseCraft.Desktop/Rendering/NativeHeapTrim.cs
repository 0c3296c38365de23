using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Keeps the C heap small: hands its free pages back to the system after pictures have gone from the GPU. The
/// software GL keeps a texture's pixels in the C heap, and when a scene's pictures are freed
/// the allocator keeps their pages for itself: resident memory would stay at its highest
/// scene's. Only glibc has the call; elsewhere this does nothing. The trim runs on a worker, as
/// it walks the whole heap.
/// </summary>
internal static partial class NativeHeapTrim
{
    private static int _running;
    private static bool _missing = !OperatingSystem.IsLinux();

    // glibc's mallopt parameter for the number of heaps ("arenas") its threads spread over.
    private const int ArenaMax = -8;

    /// <summary>
    /// At the process's start, before the allocator fixes its limit: the threads (the software
    /// GL's drawing threads among them) share two heaps instead of taking up to eight a core,
    /// every one of which holds on to its own free pages and its high water mark.
    /// </summary>
    public static void FewHeaps()
    {
        if (Volatile.Read(ref _missing)) return;
        try { mallopt(ArenaMax, 2); }
        catch (EntryPointNotFoundException) { Volatile.Write(ref _missing, true); }
        catch (DllNotFoundException) { Volatile.Write(ref _missing, true); }
    }

    /// <summary>Starts a trim unless one is under way.</summary>
    public static void Soon()
    {
        if (Volatile.Read(ref _missing) || Interlocked.Exchange(ref _running, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try { malloc_trim(0); }
            catch (EntryPointNotFoundException) { Volatile.Write(ref _missing, true); }
            catch (DllNotFoundException) { Volatile.Write(ref _missing, true); }
            finally { Volatile.Write(ref _running, 0); }
        }, null);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
