using System.Runtime.InteropServices;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// The left button's releases as the X server reports them, one by one, through its input extension's raw
/// events on a connection of our own: these still show a press and release that fell within one frame.
/// Only on X11 (also under XWayland); elsewhere, or when the libraries or the extension are missing, there
/// is none and quick taps are only as good as the window's own reports.
/// </summary>
public sealed unsafe partial class RawButtonEvents : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;
    const int EventSize = 192;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    const int CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawDetail = 56;

    readonly nint display;
    readonly int extension;
    readonly byte* eventBuffer;

    RawButtonEvents(nint display, int extension)
    {
        this.display = display;
        this.extension = extension;
        eventBuffer = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>Listens for raw button events of the X display the window is on, or gives null where there are none.</summary>
    public static RawButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return null;
            // Version 2.1 or later: raw events then reach the root window whoever has the pointer grabbed.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
            XFlush(display);
            return new RawButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Where the pointer is now on the screen, in pixels from its top left corner, if the server says.</summary>
    public bool TryPointer(out System.Numerics.Vector2 screen)
    {
        screen = default;
        if (XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out int x, out int y, out _, out _, out _) == 0) return false;
        screen = new System.Numerics.Vector2(x, y);
        return true;
    }

    /// <summary>How many times the left button was released since the last call.</summary>
    public int TakeReleases()
    {
        int releases = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (*(int*)eventBuffer != GenericEvent || *(int*)(eventBuffer + CookieExtension) != extension) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            var data = *(byte**)(eventBuffer + CookieData);
            if (*(int*)(eventBuffer + CookieEventType) == RawButtonRelease && data != null && *(int*)(data + RawDetail) == LeftButton) releases++;
            XFreeEventData(display, eventBuffer);
        }
        return releases;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, ref EventMask mask, int count);
}
