using System.Runtime.InteropServices;
using Raylib_cs;
using Swapblade.Runtime.Art;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// The window's icon, which the task bar and the window switcher show: the game's icon painted at a few sizes
/// (off the window's thread while it opens), handed to the window together so each place takes the size that suits
/// it. macOS ignores it and shows the application bundle's icon instead.
/// </summary>
public static class WindowIcon
{
    public static readonly int[] Sizes = [32, 64, 128];

    public static Task<byte[][]> PaintAsync() => Task.Run(() => Sizes.Select(IconArt.StraightRgba).ToArray());

    public static unsafe void Set(byte[][] pictures)
    {
        var pins = pictures.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (int i = 0; i < pictures.Length; i++)
                images[i] = new Image { Data = (void*)pins[i].AddrOfPinnedObject(), Width = Sizes[i], Height = Sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // The window copies the pixels before this returns.
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
