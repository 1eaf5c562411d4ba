using System.Runtime.InteropServices;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// The quads of one frame, in drawing order, each with its texture, the clip it is drawn under and the part of
/// the window it can touch, kept so the next frame can tell whether it would draw the same picture, and where
/// not. Grows to the largest frame and is reused; nothing is allocated once it has.
/// </summary>
public sealed class QuadRecording : IQuadSink
{
    static readonly ScreenRect Unclipped = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    uint[] textures = new uint[1024];
    Quad[] quads = new Quad[1024];
    ScreenRect[] clips = new ScreenRect[1024];
    ScreenRect[] shows = new ScreenRect[1024];
    ScreenRect clip = Unclipped;

    public int Count { get; private set; }

    public void Clear()
    {
        Count = 0;
        clip = Unclipped;
    }

    public void SetClip(in ScreenRect rect) => clip = rect;

    public void Draw(uint texture, in Quad quad)
    {
        if (Count == quads.Length) Grow(Count * 2);
        textures[Count] = texture;
        clips[Count] = clip;
        shows[Count] = Bounds(quad).Intersect(clip);
        quads[Count++] = quad;
    }

    /// <summary>The part of the window the quad can change: its corners' bounds cut to its clip (empty when nothing of it shows).</summary>
    public ScreenRect Shows(int index) => shows[index];

    public uint TextureOf(int index) => textures[index];

    public ref readonly Quad QuadAt(int index) => ref quads[index];

    /// <summary>The first quad that can change a pixel of the area, or -1 when none does.</summary>
    public int FirstTouching(in ScreenRect area)
    {
        for (int i = 0; i < Count; i++)
            if (!shows[i].Intersect(area).IsEmpty) return i;
        return -1;
    }

    /// <summary>True when a quad of this frame and one of another are the same quad on the same texture under the same clip, bit for bit.</summary>
    public bool SameQuad(int index, QuadRecording other, int otherIndex) =>
        textures[index] == other.textures[otherIndex]
        && clips[index] == other.clips[otherIndex]
        && MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in quads[index])).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in other.quads[otherIndex])));

    /// <summary>True when both hold the same quads on the same textures under the same clips, in the same order, bit for bit.</summary>
    public bool SameAs(QuadRecording other) =>
        Count == other.Count
        && textures.AsSpan(0, Count).SequenceEqual(other.textures.AsSpan(0, Count))
        && MemoryMarshal.AsBytes(clips.AsSpan(0, Count)).SequenceEqual(MemoryMarshal.AsBytes(other.clips.AsSpan(0, Count)))
        && MemoryMarshal.AsBytes(quads.AsSpan(0, Count)).SequenceEqual(MemoryMarshal.AsBytes(other.quads.AsSpan(0, Count)));

    /// <summary>Makes this a copy of another frame.</summary>
    public void CopyFrom(QuadRecording other)
    {
        if (quads.Length < other.Count) Grow(other.quads.Length);
        Count = other.Count;
        clip = other.clip;
        other.textures.AsSpan(0, Count).CopyTo(textures);
        other.quads.AsSpan(0, Count).CopyTo(quads);
        other.clips.AsSpan(0, Count).CopyTo(clips);
        other.shows.AsSpan(0, Count).CopyTo(shows);
    }

    /// <summary>Draws the frame into the sink, setting a clip only where it changes from quad to quad.</summary>
    public void SendTo(IQuadSink sink) => SendTo(sink, Unclipped, null);

    /// <summary>
    /// Draws what of the frame falls inside an area of the window: every quad that touches it, in order, each
    /// clipped to it as well as to its own clip, from the quad <paramref name="from"/> on, and counts the pixels they fill.
    /// </summary>
    public void SendTo(IQuadSink sink, in ScreenRect area, FrameStats? stats, int from = 0)
    {
        sink.BeginFrame();
        var current = Unclipped;
        bool clipped = false;
        for (int i = from; i < Count; i++)
        {
            var shown = shows[i].Intersect(area);
            if (shown.IsEmpty) continue;
            var quadClip = clips[i].Intersect(area);
            if (!clipped || quadClip != current)
            {
                current = quadClip;
                clipped = true;
                sink.SetClip(current);
            }
            sink.Draw(textures[i], quads[i]);
            stats?.CountFill(quads[i], Bounds(quads[i]), shown);
        }
        sink.EndFrame();
    }

    /// <summary>The rectangle that holds a quad's corners.</summary>
    public static ScreenRect Bounds(in Quad q) => new(
        MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X)), MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)),
        MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X)), MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)));

    void Grow(int size)
    {
        Array.Resize(ref quads, size);
        Array.Resize(ref textures, size);
        Array.Resize(ref clips, size);
        Array.Resize(ref shows, size);
    }
}
