using System.Runtime.InteropServices;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Tests.Desktop;

/// <summary>
/// A sink that keeps a canvas from frame to frame as the window's does, and a picture for baked layers, and
/// paints all three as pixels: each quad paints the pixels whose centres fall in its bounds and its clip, mixed
/// with what is there in an order that shows (so a quad drawn twice, left out or drawn out of turn leaves
/// another value). The picture's quad paints the picture's own pixels where the black of a clear was, as
/// drawing it over black does. It also keeps what the last frame cleared, drew and copied.
/// </summary>
public sealed class CanvasSink : IQuadSink
{
    public const uint PictureTexture = 99;
    const int Black = 17;

    readonly int width, height;
    readonly int[] window, canvas, picture;
    int[] target, outsidePicture;
    (int Width, int Height) canvasSize;
    (int X, int Y, int Width, int Height) scissor;

    public CanvasSink(int width, int height, bool keepsCanvas = true)
    {
        this.width = width;
        this.height = height;
        window = new int[width * height];
        canvas = new int[width * height];
        picture = new int[width * height];
        target = outsidePicture = window;
        KeepsCanvas = keepsCanvas;
    }

    public bool KeepsCanvas { get; }

    /// <summary>What the window shows once the frame is done.</summary>
    public ReadOnlySpan<int> Window => window;

    public List<ScreenRect> Cleared { get; } = new();
    public List<(uint Texture, Quad Quad)> Drawn { get; } = new();

    /// <summary>Whole-window copies in the last frame: "to window" after changes, "to canvas" after a whole frame.</summary>
    public List<string> Copies { get; } = new();

    /// <summary>How often the picture's pixels were copied onto the canvas, in all frames.</summary>
    public int PictureCopies { get; private set; }

    public uint Picture(int w, int h) => PictureTexture;

    public void BeginPicture()
    {
        outsidePicture = target;
        target = picture;
        Array.Clear(picture);
    }

    public void EndPicture() => target = outsidePicture;

    public bool CopyPicture(in ScreenRect area)
    {
        PictureCopies++;
        Paint(area, (_, at) => picture[at]);
        return true;
    }

    /// <summary>Forgets what the frames so far cleared, drew and copied.</summary>
    public void ForgetFrames()
    {
        Cleared.Clear();
        Drawn.Clear();
        Copies.Clear();
    }

    public CanvasState Canvas(int w, int h)
    {
        ForgetFrames();
        target = window;
        if (!KeepsCanvas) return CanvasState.None;
        bool kept = canvasSize == (w, h);
        canvasSize = (w, h);
        return kept ? CanvasState.Kept : CanvasState.New;
    }

    public void BeginChanges() => target = canvas;

    /// <summary>Set for a window that keeps its last frame, as the software renderer's does: only the changes are put on it.</summary>
    public bool WindowKeepsLastFrame { get; init; }

    public long EndChanges(ReadOnlySpan<ScreenRect> changed)
    {
        target = window;
        Copies.Add("to window");
        if (!WindowKeepsLastFrame)
        {
            canvas.CopyTo(window, 0);
            return (long)width * height;
        }
        long copied = 0;
        foreach (var area in changed)
        {
            var (x, y, w, h) = area.Pixels();
            for (int row = y; row < y + h; row++)
                Array.Copy(canvas, row * width + x, window, row * width + x, w);
            copied += (long)w * h;
        }
        return copied;
    }

    public void SetClip(in ScreenRect clip) => scissor = clip.Pixels();

    public void Clear(in ScreenRect area)
    {
        SetClip(area);
        Cleared.Add(area);
        Paint(area, (_, _) => Black);
    }

    public void Draw(uint texture, in Quad quad)
    {
        Drawn.Add((texture, quad));
        int key = texture.GetHashCode() * 31 + HashOf(quad);
        if (texture == PictureTexture) Paint(QuadRecording.Bounds(quad), (old, at) => old == Black ? picture[at] : old * 16777619 ^ picture[at]);
        else Paint(QuadRecording.Bounds(quad), (old, _) => old * 16777619 ^ key);
    }

    static int HashOf(in Quad quad)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in quad)));
        return hash.ToHashCode();
    }

    void Paint(in ScreenRect area, Func<int, int, int> mix)
    {
        int x0 = Math.Max(scissor.X, (int)MathF.Ceiling(area.Left - 0.5f)), x1 = Math.Min(scissor.X + scissor.Width, (int)MathF.Ceiling(area.Right - 0.5f));
        int y0 = Math.Max(scissor.Y, (int)MathF.Ceiling(area.Top - 0.5f)), y1 = Math.Min(scissor.Y + scissor.Height, (int)MathF.Ceiling(area.Bottom - 0.5f));
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, width);
        y1 = Math.Min(y1, height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                target[y * width + x] = mix(target[y * width + x], y * width + x);
    }
}
