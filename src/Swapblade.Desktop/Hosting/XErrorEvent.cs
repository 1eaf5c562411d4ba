using System.Runtime.InteropServices;

namespace Swapblade.Desktop.Hosting;

/// <summary>Xlib's account of a request the X server refused, as far as the game reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
struct XErrorEvent
{
    public int Type;
    public nint Display;
    public nuint ResourceId;
    public nuint Serial;
    public byte ErrorCode;
    public byte RequestCode;
    public byte MinorCode;
}
