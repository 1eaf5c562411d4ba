using Swapblade.Runtime.Rendering;

namespace Swapblade.Tests.Desktop;

/// <summary>Keeps every quad the renderer sends, in order, with the clip it was drawn under.</summary>
public sealed class RecordingSink : IQuadSink
{
    ScreenRect clip = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    public List<(uint Texture, Quad Quad)> Quads { get; } = new();

    /// <summary>The clip of each quad of <see cref="Quads"/>, at the same index.</summary>
    public List<ScreenRect> Clips { get; } = new();

    public void SetClip(in ScreenRect rect) => clip = rect;

    public void Draw(uint texture, in Quad quad)
    {
        Quads.Add((texture, quad));
        Clips.Add(clip);
    }

    /// <summary>What of a quad shows: its bounds cut to its clip.</summary>
    public ScreenRect Visible(int index)
    {
        var q = Quads[index].Quad;
        var bounds = new ScreenRect(
            MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X)), MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)),
            MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X)), MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)));
        return bounds.Intersect(Clips[index]);
    }
}
