using Raylib_cs;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Sends quads to raylib's batch; quads in a row on one texture share a draw call. The texture and the tint
/// are handed over only when they change, as raylib keeps both from quad to quad within a frame. Keeps the
/// picture of the baked layers as a texture the size of the window, and the canvas, another, that holds the
/// frame from one to the next, as what the window held before a swap is not kept by every driver: a frame's
/// changes are drawn into the canvas, which is then copied to the window (only the changes, where the window
/// keeps its last frame); a whole frame is drawn in the window alone.
/// </summary>
public sealed class RlglQuadSink : IQuadSink, IDisposable
{
    const uint NoTexture = uint.MaxValue;

    static readonly Color Black = new(0, 0, 0, 255);

    RenderTexture2D picture, canvas;

    uint texture = NoTexture;
    uint tint;
    (int X, int Y, int Width, int Height) clip = (-1, -1, -1, -1);

    // The end of the last frame flushed the batch, which sets raylib's texture back to its default.
    public void BeginFrame()
    {
        texture = NoTexture;
        clip = (-1, -1, -1, -1);
    }

    /// <summary>Draws what is batched under the old clip, then clips to the new one (the scissor of the device).</summary>
    public void SetClip(in ScreenRect rect)
    {
        var pixels = rect.Pixels();
        if (pixels == clip) return;
        clip = pixels;
        Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        texture = NoTexture;
    }

    // Clearing the next frame must reach the whole window, bars included.
    public void EndFrame()
    {
        Raylib.EndScissorMode();
        texture = NoTexture;
    }

    public uint Picture(int width, int height)
    {
        if (!Fit(ref picture, width, height, out bool kept)) return 0;
        // Drawn back pixel for pixel where it was drawn.
        if (!kept) Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        return picture.Texture.Id;
    }

    public CanvasState Canvas(int width, int height)
    {
        if (!FramebufferBlit.Available || !Fit(ref canvas, width, height, out bool kept)) return CanvasState.None;
        return kept ? CanvasState.Kept : CanvasState.New;
    }

    public void BeginChanges()
    {
        Raylib.BeginTextureMode(canvas);
        texture = NoTexture;
        clip = (-1, -1, -1, -1);
    }

    /// <summary>Mesa's software rasterisers draw into a picture in the process and put all of it on the window at each swap.</summary>
    public bool WindowKeepsLastFrame { get; } = SoftwareRenderer.IsInUse();

    public long EndChanges(ReadOnlySpan<ScreenRect> changed)
    {
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        int width = canvas.Texture.Width, height = canvas.Texture.Height;
        long copied = 0;
        // A back buffer the driver says is older than the frame shown last is stale where nothing changed.
        if (!WindowKeepsLastFrame || SoftwareRenderer.BackBufferAge() > 1)
        {
            FramebufferBlit.Copy(canvas.Id, 0, 0, 0, width, height, thenDrawInto: 0);
            copied = (long)width * height;
        }
        else
        {
            foreach (var area in changed)
            {
                var (x, y, w, h) = area.Pixels();
                // Both keep their rows bottom up.
                FramebufferBlit.Copy(canvas.Id, 0, x, height - y - h, w, h, thenDrawInto: 0);
                copied += (long)w * h;
            }
        }
        texture = NoTexture;
        clip = (-1, -1, -1, -1);
        return copied;
    }

    public bool CopyPicture(in ScreenRect area)
    {
        if (picture.Id == 0 || canvas.Id == 0 || picture.Texture.Height != canvas.Texture.Height) return false;
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = area.Pixels();
        // Both keep their rows bottom up, as the window does.
        FramebufferBlit.Copy(picture.Id, canvas.Id, x, picture.Texture.Height - y - h, w, h, thenDrawInto: canvas.Id);
        texture = NoTexture;
        return true;
    }

    public void Clear(in ScreenRect area)
    {
        SetClip(area);
        Raylib.ClearBackground(Black);
    }

    /// <summary>Keeps a render texture of this size, or makes it anew; false when the size is empty.</summary>
    static bool Fit(ref RenderTexture2D target, int width, int height, out bool kept)
    {
        kept = target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height;
        if (kept) return true;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        if (width <= 0 || height <= 0) return false;
        target = ColorTarget.Load(width, height);
        return target.Id != 0;
    }

    public void BeginPicture()
    {
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(Color.Blank);
        texture = NoTexture;
    }

    public void EndPicture()
    {
        Raylib.EndTextureMode();
        texture = NoTexture;
    }

    public void Dispose()
    {
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        if (canvas.Id != 0) Raylib.UnloadRenderTexture(canvas);
        picture = canvas = default;
    }

    public void Draw(uint texture, in Quad q)
    {
        // Room for four more corners: if the batch is full it is drawn here, keeping its texture and mode.
        Rlgl.CheckRenderBatchLimit(4);
        uint quadTint = (uint)(q.R | q.G << 8 | q.B << 16 | q.A << 24);
        if (texture != this.texture)
        {
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.SetTexture(texture);
            this.texture = texture;
            tint = ~quadTint;
        }
        if (RlglVertexCalls.Direct) DrawDirect(q, quadTint);
        else DrawThroughBindings(q);
    }

    void DrawDirect(in Quad q, uint quadTint)
    {
        if (quadTint != tint)
        {
            RlglVertexCalls.Color4ub(q.R, q.G, q.B, q.A);
            tint = quadTint;
        }
        RlglVertexCalls.TexCoord2f(q.T0.X, q.T0.Y); RlglVertexCalls.Vertex2f(q.P0.X, q.P0.Y);
        RlglVertexCalls.TexCoord2f(q.T1.X, q.T1.Y); RlglVertexCalls.Vertex2f(q.P1.X, q.P1.Y);
        RlglVertexCalls.TexCoord2f(q.T2.X, q.T2.Y); RlglVertexCalls.Vertex2f(q.P2.X, q.P2.Y);
        RlglVertexCalls.TexCoord2f(q.T3.X, q.T3.Y); RlglVertexCalls.Vertex2f(q.P3.X, q.P3.Y);
    }

    static void DrawThroughBindings(in Quad q)
    {
        Rlgl.Color4ub(q.R, q.G, q.B, q.A);
        Rlgl.TexCoord2f(q.T0.X, q.T0.Y); Rlgl.Vertex2f(q.P0.X, q.P0.Y);
        Rlgl.TexCoord2f(q.T1.X, q.T1.Y); Rlgl.Vertex2f(q.P1.X, q.P1.Y);
        Rlgl.TexCoord2f(q.T2.X, q.T2.Y); Rlgl.Vertex2f(q.P2.X, q.P2.Y);
        Rlgl.TexCoord2f(q.T3.X, q.T3.Y); Rlgl.Vertex2f(q.P3.X, q.P3.Y);
    }
}
