using System.Runtime.InteropServices;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// The quads of one frame, in drawing order, kept so the next frame can tell whether it would draw the same
/// picture. Grows to the largest frame and is reused; nothing is allocated once it has.
/// </summary>
public sealed class QuadRecording : IQuadSink
{
    uint[] textures = new uint[1024];
    Quad[] quads = new Quad[1024];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Draw(uint texture, in Quad quad)
    {
        if (Count == quads.Length)
        {
            Array.Resize(ref quads, Count * 2);
            Array.Resize(ref textures, Count * 2);
        }
        textures[Count] = texture;
        quads[Count++] = quad;
    }

    /// <summary>True when both hold the same quads on the same textures, in the same order, bit for bit.</summary>
    public bool SameAs(QuadRecording other) =>
        Count == other.Count
        && textures.AsSpan(0, Count).SequenceEqual(other.textures.AsSpan(0, Count))
        && MemoryMarshal.AsBytes(quads.AsSpan(0, Count)).SequenceEqual(MemoryMarshal.AsBytes(other.quads.AsSpan(0, Count)));

    public void SendTo(IQuadSink sink)
    {
        sink.BeginFrame();
        for (int i = 0; i < Count; i++) sink.Draw(textures[i], quads[i]);
    }
}
