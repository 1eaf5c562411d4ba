using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Swapblade.Desktop.Audio;

/// <summary>
/// Stops the Linux sound library printing its configuration complaints to the terminal when a machine has
/// no sound card; the game says so itself in one line. Does nothing where that library is absent.
/// </summary>
public static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
