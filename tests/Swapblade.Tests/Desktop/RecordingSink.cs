using Swapblade.Desktop.Rendering;

namespace Swapblade.Tests.Desktop;

/// <summary>Keeps every quad the renderer sends, in order.</summary>
public sealed class RecordingSink : IQuadSink
{
    public List<(uint Texture, Quad Quad)> Quads { get; } = new();

    public void Draw(uint texture, in Quad quad) => Quads.Add((texture, quad));
}
