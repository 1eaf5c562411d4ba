using System.Runtime.InteropServices;
using Swapblade.Desktop.Rendering;

namespace Swapblade.Tests.Desktop;

/// <summary>
/// A sink that keeps a canvas from frame to frame as the window's does, and paints both it and the window as
/// pixels: each quad paints the pixels whose centres fall in its bounds and its clip, mixed with what is there
/// in an order that shows (so a quad drawn twice, left out or drawn out of turn leaves another value). It also
/// keeps what the last frame cleared, drew and copied.
/// </summary>
public sealed class CanvasSink : IQuadSink
{
    const int Black = 17;

    readonly int width, height;
    readonly int[] window, canvas;
    int[] target;
    bool hasCanvas;
    (int X, int Y, int Width, int Height) scissor;

    public CanvasSink(int width, int height, bool keepsCanvas = true)
    {
        this.width = width;
        this.height = height;
        window = new int[width * height];
        canvas = new int[width * height];
        target = window;
        KeepsCanvas = keepsCanvas;
    }

    public bool KeepsCanvas { get; }

    /// <summary>What the window shows once the frame is done.</summary>
    public ReadOnlySpan<int> Window => window;

    public List<ScreenRect> Cleared { get; } = new();
    public List<(uint Texture, Quad Quad)> Drawn { get; } = new();

    /// <summary>Whole-window copies in the last frame: "to window" after changes, "to canvas" after a whole frame.</summary>
    public List<string> Copies { get; } = new();

    public CanvasState Canvas(int w, int h)
    {
        Cleared.Clear();
        Drawn.Clear();
        Copies.Clear();
        target = window;
        if (!KeepsCanvas) return CanvasState.None;
        bool kept = hasCanvas;
        hasCanvas = true;
        return kept ? CanvasState.Kept : CanvasState.New;
    }

    public void BeginChanges() => target = canvas;

    public void EndChanges()
    {
        canvas.CopyTo(window, 0);
        target = window;
        Copies.Add("to window");
    }

    public void KeepWindow()
    {
        window.CopyTo(canvas, 0);
        Copies.Add("to canvas");
    }

    public void SetClip(in ScreenRect clip) => scissor = clip.Pixels();

    public void Clear(in ScreenRect area)
    {
        SetClip(area);
        Cleared.Add(area);
        Paint(area, _ => Black);
    }

    public void Draw(uint texture, in Quad quad)
    {
        Drawn.Add((texture, quad));
        int key = texture.GetHashCode() * 31 + HashOf(quad);
        Paint(QuadRecording.Bounds(quad), old => old * 16777619 ^ key);
    }

    static int HashOf(in Quad quad)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in quad)));
        return hash.ToHashCode();
    }

    void Paint(in ScreenRect area, Func<int, int> mix)
    {
        int x0 = Math.Max(scissor.X, (int)MathF.Ceiling(area.Left - 0.5f)), x1 = Math.Min(scissor.X + scissor.Width, (int)MathF.Ceiling(area.Right - 0.5f));
        int y0 = Math.Max(scissor.Y, (int)MathF.Ceiling(area.Top - 0.5f)), y1 = Math.Min(scissor.Y + scissor.Height, (int)MathF.Ceiling(area.Bottom - 0.5f));
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, width);
        y1 = Math.Min(y1, height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                target[y * width + x] = mix(target[y * width + x]);
    }
}
