using System.Runtime.InteropServices;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Hands the C heap's free pages back to the system. The C library keeps what each thread freed in that thread's
/// own arena for reuse: after a start that made the art anew (its cache compressed on every core, each with a
/// compressor's working memory) that is some twenty megabytes which nothing will use again. Only where the GNU C
/// library runs the process; elsewhere nothing is done.
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>True when pages were handed back.</summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)) return false;
        if (!NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)) return false;
        return ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0) != 0;
    }
}
