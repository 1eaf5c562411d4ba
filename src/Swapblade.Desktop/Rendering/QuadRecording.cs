using System.Runtime.InteropServices;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// The quads of one frame, in drawing order, each with its texture and the clip it is drawn under, kept so the
/// next frame can tell whether it would draw the same picture. Grows to the largest frame and is reused;
/// nothing is allocated once it has.
/// </summary>
public sealed class QuadRecording : IQuadSink
{
    static readonly ScreenRect Unclipped = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    uint[] textures = new uint[1024];
    Quad[] quads = new Quad[1024];
    ScreenRect[] clips = new ScreenRect[1024];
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
        if (Count == quads.Length)
        {
            Array.Resize(ref quads, Count * 2);
            Array.Resize(ref textures, Count * 2);
            Array.Resize(ref clips, Count * 2);
        }
        textures[Count] = texture;
        clips[Count] = clip;
        quads[Count++] = quad;
    }

    /// <summary>True when both hold the same quads on the same textures under the same clips, in the same order, bit for bit.</summary>
    public bool SameAs(QuadRecording other) =>
        Count == other.Count
        && textures.AsSpan(0, Count).SequenceEqual(other.textures.AsSpan(0, Count))
        && MemoryMarshal.AsBytes(clips.AsSpan(0, Count)).SequenceEqual(MemoryMarshal.AsBytes(other.clips.AsSpan(0, Count)))
        && MemoryMarshal.AsBytes(quads.AsSpan(0, Count)).SequenceEqual(MemoryMarshal.AsBytes(other.quads.AsSpan(0, Count)));

    /// <summary>Draws the frame into the sink, setting a clip only where it changes from quad to quad.</summary>
    public void SendTo(IQuadSink sink)
    {
        sink.BeginFrame();
        var current = Unclipped;
        for (int i = 0; i < Count; i++)
        {
            if (i == 0 || clips[i] != current)
            {
                current = clips[i];
                sink.SetClip(current);
            }
            sink.Draw(textures[i], quads[i]);
        }
        sink.EndFrame();
    }
}
