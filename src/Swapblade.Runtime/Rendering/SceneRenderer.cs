using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using EngineColor = Swapblade.Engine.Core.Color;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Draws the node tree, the scene first and the kept nodes over it, each node after its parent and before its
/// children: images and sprites (tinted, turned, scaled, filled in part, frames in nine parts), labels, and
/// particles, each under the tints of its node and the nodes above it. Everything becomes quads for one sink, clipped to the canvas and to the rectangles of clipping
/// nodes; nothing is allocated per frame. A frame is first recorded, so a host can tell when it would draw
/// exactly the picture it drew last and show that one again. A baked node is recorded on its own and drawn
/// into the sink's picture only when its quads change; the frame draws the picture in its place. Into a sink
/// that keeps a canvas from frame to frame only the part of the frame that changed is drawn again.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>The sprite of particles that name none.</summary>
    public const string DefaultParticle = "particle";

    /// <summary>A change over more of the window than this is drawn as the whole frame.</summary>
    const float LargeChange = 0.75f;

    static readonly ScreenRect Everywhere = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    readonly SpriteAtlas atlas;
    readonly FontFace? font;
    readonly IQuadSink output;
    ImageHole? hole;
    QuadRecording recorded = new(), previous = new();
    // What the sink's canvas holds: the frame last sent, unless the canvas must be drawn whole again.
    readonly QuadRecording shown = new();
    bool canvasStale = true;
    QuadRecording baked = new(), bakedBefore = new();
    readonly FrameStats bakeStats = new();
    FrameStats counting;
    bool bakeChanged, bakePending;
    uint pictureTexture;
    (int Width, int Height) pictureSize;
    readonly Dictionary<Label, TextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    readonly List<Label> staleLayouts = new();

    // Layouts let go with their labels, for the next labels drawn: a banner back on screen costs nothing.
    readonly Stack<TextLayout> spareLayouts = new();
    const int MostSpareLayouts = 64;
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    ScreenRect clip;
    Letterbox box;
    EngineColor shade = EngineColor.White;
    long frame;

    public SceneRenderer(SpriteAtlas atlas, FontFace? font, IQuadSink sink)
    {
        this.atlas = atlas;
        this.font = font;
        output = sink;
        counting = Stats;
    }

    public FrameStats Stats { get; } = new();

    /// <summary>
    /// The art on the device changed under the same sprite places (pictures that arrived after the first
    /// frames): the next frame bakes its picture again, whatever its quads.
    /// </summary>
    public void ArtChanged()
    {
        pictureSize = default;
        canvasStale = true;
    }

    /// <summary>Glyphs were added to the font (characters it lacked, found in other fonts): text is laid out and drawn anew.</summary>
    public void GlyphsAdded()
    {
        foreach (var layout in layouts.Values) layout.Forget();
        ArtChanged();
    }

    /// <summary>The parts of the window the last <see cref="Submit"/> drew (none when it only showed the canvas again).</summary>
    public ChangedArea Redrawn { get; } = new();

    /// <summary>Records and sends the frame.</summary>
    public void Draw(GameHost host, Letterbox box)
    {
        Record(host, box);
        Submit();
    }

    /// <summary>Records the frame without sending it; true when its quads differ from the frame recorded before.</summary>
    public bool Record(GameHost host, Letterbox box)
    {
        (recorded, previous) = (previous, recorded);
        recorded.Clear();
        Stats.Reset();
        bakeChanged = false;
        this.box = box;
        frame++;
        if (!box.IsEmpty)
        {
            DrawBars(host);
            // Nothing else is drawn outside the canvas.
            clip = box.CanvasRect;
            shade = EngineColor.White;
            recorded.SetClip(clip);
            var root = box.CanvasToScreen;
            DrawNode(host.SceneRoot, SceneView(host) * root);
            DrawNode(host.KeptRoot, root);
        }
        if ((frame & 255) == 0) ForgetStaleLayouts();
        return bakeChanged || !recorded.SameAs(previous);
    }

    /// <summary>
    /// Sends the frame last recorded to the sink, drawing the baked picture first when it changed. Into a canvas
    /// kept from the frame sent before, only the areas that changed since are cleared and drawn again (all of
    /// it when the canvas is new or was left behind, the picture was drawn again, the art changed, or most of
    /// it changed), and the canvas is then put on the window. When <paramref name="whole"/> asks for all of it
    /// (what the quads do not tell, such as another look of the textures, or a screenshot that must be the full
    /// frame), the frame is drawn whole in the window, and the canvas is drawn whole at the next change.
    /// </summary>
    public void Submit(bool whole = false)
    {
        bool pictureDrawn = bakePending;
        if (bakePending)
        {
            output.BeginPicture();
            baked.SendTo(output, Everywhere, Stats);
            output.EndPicture();
            bakePending = false;
        }
        var (width, height) = WindowSize(box);
        var window = new ScreenRect(0, 0, width, height);
        // A frame asked for whole is drawn in the window, exactly as without a canvas, and leaves the canvas
        // behind (reading the window back into it costs more than drawing the next frame into it whole).
        var canvas = whole ? CanvasState.None : output.Canvas(width, height);
        if (canvas == CanvasState.None)
        {
            DrawAllOf(window);
            DrawRedrawn(copyPicture: false);
            canvasStale = true;
            return;
        }
        Redrawn.Clear();
        bool all = canvas == CanvasState.New || pictureDrawn || canvasStale;
        if (!all)
        {
            Redrawn.Between(shown, recorded);
            Redrawn.CutTo(window);
        }
        if (all || Redrawn.Area > LargeChange * window.Area) DrawAllOf(window);
        output.BeginChanges();
        DrawRedrawn(copyPicture: true);
        // The canvas onto the window after the changes: the changes alone where the window keeps its last frame.
        Stats.CountFill(output.EndChanges(Redrawn.Rects));
        shown.CopyFrom(recorded);
        canvasStale = false;
    }

    void DrawAllOf(in ScreenRect window)
    {
        Redrawn.Clear();
        Redrawn.Add(window);
    }

    /// <summary>
    /// Clears and draws each redrawn area. Where the first thing drawn is the baked picture, untinted and over
    /// all of the area, its pixels can be copied instead when <paramref name="copyPicture"/> allows: over the
    /// cleared black that is what drawing its quad gives, for a share of the cost.
    /// </summary>
    void DrawRedrawn(bool copyPicture)
    {
        foreach (var area in Redrawn.Rects)
        {
            output.Clear(area);
            int first = recorded.FirstTouching(area);
            // The picture's quad must fill the whole area (it is drawn into every pixel whose centre it holds).
            if (copyPicture && first >= 0 && IsPlainPicture(first) && recorded.Shows(first).Contains(area) && output.CopyPicture(area))
            {
                Stats.CountFill(area.Area);
                recorded.SendTo(output, area, Stats, from: first + 1);
                continue;
            }
            recorded.SendTo(output, area, Stats);
        }
    }

    bool IsPlainPicture(int index)
    {
        ref readonly var q = ref recorded.QuadAt(index);
        return pictureTexture != 0 && recorded.TextureOf(index) == pictureTexture && q.R == 255 && q.G == 255 && q.B == 255 && q.A == 255;
    }

    /// <summary>The window's size in whole pixels, as the letterbox fills it.</summary>
    static (int Width, int Height) WindowSize(in Letterbox box) =>
        ((int)MathF.Round(2 * box.OffsetX + box.CanvasWidth * box.Scale), (int)MathF.Round(2 * box.OffsetY + box.CanvasHeight * box.Scale));

    void DrawNode(Node node, in Matrix3x2 parent)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var world = LocalMatrix(node) * parent;
        var outerClip = clip;
        if (node.GetComponent<ClipArea>() is { IsActiveAndEnabled: true })
        {
            clip = clip.Intersect(Bounds(world, node.Size));
            recorded.SetClip(clip);
        }
        var outerShade = shade;
        if (node.GetComponent<Tint>() is { IsActiveAndEnabled: true } tint)
            shade = new EngineColor(shade.R * tint.Color.R, shade.G * tint.Color.G, shade.B * tint.Color.B, shade.A * tint.Color.A);
        if (counting == Stats && node.GetComponent<Baked>() is { IsActiveAndEnabled: true } && Bake(node, world) is { } picture)
            DrawPicture(picture, world, node.Size);
        else
            DrawContents(node, world);
        shade = outerShade;
        if (clip != outerClip)
        {
            clip = outerClip;
            recorded.SetClip(clip);
        }
    }

    /// <summary>
    /// Records a baked node into the baked recording, and notes whether it must go into the picture again:
    /// when its quads changed or the picture was made anew at another window size. Its quads count as drawn
    /// only then. Null when the sink keeps no picture.
    /// </summary>
    uint? Bake(Node node, in Matrix3x2 world)
    {
        var size = WindowSize(box);
        uint texture = output.Picture(size.Width, size.Height);
        if (texture == 0) return null;
        pictureTexture = texture;
        (baked, bakedBefore) = (bakedBefore, baked);
        baked.Clear();
        baked.SetClip(clip);
        var frameRecording = recorded;
        recorded = baked;
        bakeStats.Reset();
        counting = bakeStats;
        DrawContents(node, world);
        counting = Stats;
        recorded = frameRecording;
        recorded.SetClip(clip);
        if (size != pictureSize || !baked.SameAs(bakedBefore))
        {
            pictureSize = size;
            bakeChanged = bakePending = true;
            Stats.Add(bakeStats);
        }
        return texture;
    }

    /// <summary>The picture over a baked node's rectangle, each pixel where it was drawn into it (the picture is stored upside down).</summary>
    void DrawPicture(uint texture, in Matrix3x2 world, Vector2 size)
    {
        var r = Bounds(world, size).Intersect(clip);
        if (r.IsEmpty) return;
        float w = pictureSize.Width, h = pictureSize.Height;
        var q = new Quad
        {
            P0 = new Vector2(r.Left, r.Top),
            P1 = new Vector2(r.Left, r.Bottom),
            P2 = new Vector2(r.Right, r.Bottom),
            P3 = new Vector2(r.Right, r.Top),
            T0 = new Vector2(r.Left / w, 1 - r.Top / h),
            T1 = new Vector2(r.Left / w, 1 - r.Bottom / h),
            T2 = new Vector2(r.Right / w, 1 - r.Bottom / h),
            T3 = new Vector2(r.Right / w, 1 - r.Top / h),
        };
        ColorQuad(ref q, EngineColor.White);
        Stats.CountQuad(texture, false, q);
        recorded.Draw(texture, q);
    }

    /// <summary>The window rectangle that holds a node's box, whatever its turn.</summary>
    static ScreenRect Bounds(in Matrix3x2 m, Vector2 size)
    {
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        var a = Vector2.Transform(new Vector2(-hw, -hh), m);
        var b = Vector2.Transform(new Vector2(hw, hh), m);
        var c = Vector2.Transform(new Vector2(-hw, hh), m);
        var d = Vector2.Transform(new Vector2(hw, -hh), m);
        return new ScreenRect(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    void DrawContents(Node node, in Matrix3x2 world)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Image img:
                    DrawImage(world, node.Size, img);
                    break;
                case SpriteRenderer sr:
                    DrawNamed(world, node.Size, sr.Sprite, sr.Color, FillMethod.None, 1, sr.FlipX, sr.TextureOffset);
                    break;
                case Label label:
                    DrawLabel(world, node.Size, label);
                    break;
                case ParticleEffect fx:
                    DrawParticles(world, fx);
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], world);
    }

    /// <summary>How much darker the backdrop shows in the bars than on the canvas.</summary>
    public const float BarsDim = 0.42f;

    /// <summary>
    /// The letterbox bars show the scene's backdrop going on past the canvas, dimmed: its sprite enlarged about
    /// the canvas's centre until it covers the window, drawn only in the bars. Nothing of the scene's nodes
    /// shows there.
    /// </summary>
    void DrawBars(GameHost host)
    {
        if (host.Bars is not var (sprite, t)) return;
        var (width, height) = WindowSize(box);
        var canvas = box.CanvasRect;
        float canvasW = box.CanvasWidth * box.Scale, canvasH = box.CanvasHeight * box.Scale;
        float cover = MathF.Max(width / canvasW, height / canvasH);
        if (cover <= 1.001f) return;
        var m = Matrix3x2.CreateScale(cover) * box.CanvasToScreen;
        var color = new EngineColor(t.R * BarsDim, t.G * BarsDim, t.B * BarsDim, t.A);
        shade = EngineColor.White;
        Span<ScreenRect> bars = stackalloc ScreenRect[2];
        if (canvas.Left >= 1)
        {
            bars[0] = new ScreenRect(0, 0, canvas.Left, height);
            bars[1] = new ScreenRect(canvas.Right, 0, width, height);
        }
        else
        {
            bars[0] = new ScreenRect(0, 0, width, canvas.Top);
            bars[1] = new ScreenRect(0, canvas.Bottom, width, height);
        }
        foreach (var bar in bars)
        {
            if (bar.IsEmpty) continue;
            clip = bar;
            recorded.SetClip(clip);
            var size = new Vector2(box.CanvasWidth, box.CanvasHeight);
            if (sprite == null) DrawPlain(m, size, color, 0, FillMethod.None, 0);
            else DrawNamed(m, size, sprite, color, FillMethod.None, 0, false, Vector2.Zero);
        }
    }

    /// <summary>The scene's shake, in canvas units: nothing at all while it stands still.</summary>
    static Matrix3x2 SceneView(GameHost host)
    {
        if (host.SceneDrawOffset == Vector2.Zero && host.SceneDrawScale == 1f) return Matrix3x2.Identity;
        return Matrix3x2.CreateScale(host.SceneDrawScale) * Matrix3x2.CreateTranslation(host.SceneDrawOffset);
    }

    static Matrix3x2 LocalMatrix(Node n)
    {
        var s = n.LocalScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (n.LocalRotation != 0) m *= Matrix3x2.CreateRotation(n.LocalRotation * MathF.PI / 180f);
        var p = n.LocalPosition;
        m.M31 += p.X;
        m.M32 += p.Y;
        return m;
    }

    void DrawImage(in Matrix3x2 m, Vector2 size, Image img)
    {
        hole = img.Hole;
        if (img.Sprite == null) DrawPlain(m, size, img.Color, img.CornerRadius, img.Fill, img.FillAmount);
        else DrawNamed(m, size, img.Sprite, img.Color, img.Fill, img.FillAmount, false, img.TextureOffset);
        hole = null;
    }

    void DrawPlain(in Matrix3x2 m, Vector2 size, EngineColor color, float radius, FillMethod fill, float amount)
    {
        var round = atlas.Round;
        if (radius <= 0)
        {
            // The centre of the disc is solid white.
            float uc = (round.U0 + round.U1) * 0.5f, vc = (round.V0 + round.V1) * 0.5f;
            round = round with { U0 = uc, U1 = uc, V0 = vc, V1 = vc, SliceUnits = 0, Clear = default };
        }
        else
        {
            round = round with { SliceUnits = radius };
        }
        DrawSprite(m, size, round, color, fill, amount, false);
    }

    void DrawNamed(in Matrix3x2 m, Vector2 size, string? name, EngineColor color, FillMethod fill, float amount, bool flipX, Vector2 offset)
    {
        if (name == null || !atlas.TryGet(name, out var sprite))
        {
            if (name != null && reportedMissing.Add(name)) Log.Warn($"No sprite named '{name}'; drawing a plain box");
            DrawPlain(m, size, color, 0, fill, amount);
            return;
        }
        if (offset != Vector2.Zero && !sprite.IsSliced && fill == FillMethod.None)
        {
            DrawScrolled(m, size, sprite, color, flipX, offset);
            return;
        }
        DrawSprite(m, size, sprite, color, fill, amount, flipX);
    }

    /// <summary>
    /// A sprite shifted inside its rectangle by an offset in whole sprite sizes (y up) and repeated: the part
    /// pushed out of one side comes back in at the other, as up to four rectangles.
    /// </summary>
    void DrawScrolled(in Matrix3x2 m, Vector2 size, in AtlasSprite sp, EngineColor color, bool flipX, Vector2 offset)
    {
        if (color.A <= 0 || size.X == 0 || size.Y == 0) return;
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        float ox = offset.X - MathF.Floor(offset.X), oy = offset.Y - MathF.Floor(offset.Y);
        float u0 = flipX ? sp.U1 : sp.U0, du = (flipX ? sp.U0 : sp.U1) - u0, dv = sp.V1 - sp.V0;
        float splitX = -hw + size.X * (1 - ox), splitY = -hh + size.Y * (1 - oy);
        Span<float> xs = stackalloc float[] { -hw, splitX, splitX, hw };
        Span<float> us = stackalloc float[] { u0 + du * ox, u0 + du, u0, u0 + du * ox };
        Span<float> ys = stackalloc float[] { splitY, -hh, hh, splitY };
        Span<float> vs = stackalloc float[] { sp.V0, sp.V0 + dv * (1 - oy), sp.V0 + dv * (1 - oy), sp.V1 };
        for (int row = 0; row < 4; row += 2)
            for (int col = 0; col < 4; col += 2)
                Cell(m, sp.Texture, color, xs[col], xs[col + 1], ys[row], ys[row + 1], us[col], us[col + 1], vs[row], vs[row + 1], hw, hh);
    }

    void DrawSprite(in Matrix3x2 m, Vector2 size, in AtlasSprite sp, EngineColor color, FillMethod fill, float amount, bool flipX)
    {
        if (color.A <= 0 || size.X == 0 || size.Y == 0) return;
        amount = Math.Clamp(amount, 0, 1);
        if (fill != FillMethod.None && amount <= 0) return;
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        float u0 = flipX ? sp.U1 : sp.U0, u1 = flipX ? sp.U0 : sp.U1;
        if (fill == FillMethod.Radial360 && amount < 1)
        {
            DrawPie(m, hw, hh, sp, u0, u1, color, amount);
            return;
        }
        // The part shown: the left share of the width, or the bottom share of the height.
        float clipRight = fill == FillMethod.Horizontal ? -hw + size.X * amount : hw;
        float clipTop = fill == FillMethod.Vertical ? -hh + size.Y * amount : hh;
        if (!sp.IsSliced)
        {
            DrawWhole(m, hw, hh, sp, color, u0, u1, flipX, clipRight, clipTop);
            return;
        }
        float bx = MathF.Min(sp.SliceUnits, MathF.Abs(hw)), by = MathF.Min(sp.SliceUnits, MathF.Abs(hh));
        float su = flipX ? -sp.SliceU : sp.SliceU;
        Span<float> xs = stackalloc float[] { -hw, -hw + bx, hw - bx, hw };
        Span<float> us = stackalloc float[] { u0, u0 + su, u1 - su, u1 };
        Span<float> ys = stackalloc float[] { hh, hh - by, -hh + by, -hh };
        Span<float> vs = stackalloc float[] { sp.V0, sp.V0 + sp.SliceV, sp.V1 - sp.SliceV, sp.V1 };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                Cell(m, sp.Texture, color, xs[col], xs[col + 1], ys[row], ys[row + 1], us[col], us[col + 1], vs[row], vs[row + 1], clipRight, clipTop);
    }

    /// <summary>A sprite drawn in one piece, less its clear border (on the other side when it is flipped).</summary>
    void DrawWhole(in Matrix3x2 m, float hw, float hh, in AtlasSprite sp, EngineColor color, float u0, float u1, bool flipX, float clipRight, float clipTop)
    {
        var c = sp.Clear;
        if (c.IsNone)
        {
            Cell(m, sp.Texture, color, -hw, hw, hh, -hh, u0, u1, sp.V0, sp.V1, clipRight, clipTop);
            return;
        }
        float left = flipX ? c.Right : c.Left, right = flipX ? c.Left : c.Right;
        float du = u1 - u0, dv = sp.V1 - sp.V0;
        Cell(m, sp.Texture, color, -hw + 2 * hw * left, hw - 2 * hw * right, hh - 2 * hh * c.Top, -hh + 2 * hh * c.Bottom,
            u0 + du * left, u1 - du * right, sp.V0 + dv * c.Top, sp.V1 - dv * c.Bottom, clipRight, clipTop);
    }

    /// <summary>
    /// One rectangle of a sprite (left, right, top, bottom in local units, y up), without what the image's hole
    /// leaves out: the parts above and below the hole, then those beside it, each with its share of the texture.
    /// </summary>
    void Cell(in Matrix3x2 m, uint texture, EngineColor color, float x0, float x1, float y0, float y1, float u0, float u1, float v0, float v1, float clipRight, float clipTop, bool glyph = false)
    {
        if (hole is not { } h || h.Right <= x0 || h.Left >= x1 || h.Top <= y1 || h.Bottom >= y0)
        {
            CellPart(m, texture, color, x0, x1, y0, y1, u0, u1, v0, v1, clipRight, clipTop, glyph);
            return;
        }
        float U(float x) => u0 + (u1 - u0) * (x - x0) / (x1 - x0);
        float V(float y) => v0 + (v1 - v0) * (y0 - y) / (y0 - y1);
        float top = MathF.Min(y0, h.Top), bottom = MathF.Max(y1, h.Bottom);
        if (y0 > h.Top) CellPart(m, texture, color, x0, x1, y0, h.Top, u0, u1, v0, V(h.Top), clipRight, clipTop, glyph);
        if (h.Bottom > y1) CellPart(m, texture, color, x0, x1, h.Bottom, y1, u0, u1, V(h.Bottom), v1, clipRight, clipTop, glyph);
        if (h.Left > x0) CellPart(m, texture, color, x0, h.Left, top, bottom, u0, U(h.Left), V(top), V(bottom), clipRight, clipTop, glyph);
        if (x1 > h.Right) CellPart(m, texture, color, h.Right, x1, top, bottom, U(h.Right), u1, V(top), V(bottom), clipRight, clipTop, glyph);
    }

    /// <summary>One rectangle of a sprite, cut at the fill's edges.</summary>
    void CellPart(in Matrix3x2 m, uint texture, EngineColor color, float x0, float x1, float y0, float y1, float u0, float u1, float v0, float v1, float clipRight, float clipTop, bool glyph)
    {
        if (x1 <= x0 || y0 <= y1) return;
        if (x1 > clipRight)
        {
            if (x0 >= clipRight) return;
            u1 = u0 + (u1 - u0) * (clipRight - x0) / (x1 - x0);
            x1 = clipRight;
        }
        if (y0 > clipTop)
        {
            if (y1 >= clipTop) return;
            v0 = v1 + (v0 - v1) * (clipTop - y1) / (y0 - y1);
            y0 = clipTop;
        }
        var q = new Quad
        {
            P0 = Vector2.Transform(new Vector2(x0, y0), m),
            P1 = Vector2.Transform(new Vector2(x0, y1), m),
            P2 = Vector2.Transform(new Vector2(x1, y1), m),
            P3 = Vector2.Transform(new Vector2(x1, y0), m),
            T0 = new Vector2(u0, v0),
            T1 = new Vector2(u0, v1),
            T2 = new Vector2(u1, v1),
            T3 = new Vector2(u1, v0),
        };
        ColorQuad(ref q, color);
        counting.CountQuad(texture, glyph, q);
        recorded.Draw(texture, q);
    }

    /// <summary>The quad's colour: the image's own under the tints above it, its alpha multiplied in (premultiplied).</summary>
    void ColorQuad(ref Quad q, EngineColor c)
    {
        float a = Math.Clamp(c.A, 0, 1) * shade.A;
        q.R = (byte)(Math.Clamp(c.R, 0, 1) * shade.R * a * 255 + 0.5f);
        q.G = (byte)(Math.Clamp(c.G, 0, 1) * shade.G * a * 255 + 0.5f);
        q.B = (byte)(Math.Clamp(c.B, 0, 1) * shade.B * a * 255 + 0.5f);
        q.A = (byte)(a * 255 + 0.5f);
    }

    /// <summary>A clockwise pie from the top, as triangles (quads with two corners joined), split at the corners of the box.</summary>
    void DrawPie(in Matrix3x2 m, float hw, float hh, in AtlasSprite sp, float u0, float u1, EngineColor color, float amount)
    {
        float end = amount * MathF.Tau;
        float corner = MathF.Atan2(hw, hh);
        Span<float> cuts = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner, MathF.Tau };
        float from = 0;
        for (int i = 0; i < cuts.Length && from < end; i++)
        {
            float to = MathF.Min(cuts[i], end);
            if (to > from) PieSlice(m, hw, hh, sp, u0, u1, color, from, to);
            from = to;
        }
    }

    void PieSlice(in Matrix3x2 m, float hw, float hh, in AtlasSprite sp, float u0, float u1, EngineColor color, float from, float to)
    {
        var a = EdgePoint(hw, hh, from);
        var b = EdgePoint(hw, hh, to);
        var q = new Quad
        {
            P0 = Vector2.Transform(Vector2.Zero, m),
            P1 = Vector2.Transform(a, m),
            P2 = Vector2.Transform(b, m),
            P3 = Vector2.Transform(b, m),
            T0 = Uv(Vector2.Zero, hw, hh, sp, u0, u1),
            T1 = Uv(a, hw, hh, sp, u0, u1),
            T2 = Uv(b, hw, hh, sp, u0, u1),
            T3 = Uv(b, hw, hh, sp, u0, u1),
        };
        ColorQuad(ref q, color);
        counting.CountQuad(sp.Texture, false, q);
        recorded.Draw(sp.Texture, q);
    }

    /// <summary>Where a ray from the centre, at an angle clockwise from straight up, leaves the box.</summary>
    static Vector2 EdgePoint(float hw, float hh, float angle)
    {
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        float t = MathF.Min(MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx), MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy));
        return new Vector2(dx * t, dy * t);
    }

    static Vector2 Uv(Vector2 p, float hw, float hh, in AtlasSprite sp, float u0, float u1) =>
        new(u0 + (u1 - u0) * (p.X / (2 * hw) + 0.5f), sp.V0 + (sp.V1 - sp.V0) * (0.5f - p.Y / (2 * hh)));

    void DrawParticles(in Matrix3x2 m, ParticleEffect fx)
    {
        var live = fx.Live;
        if (live.Length == 0) return;
        if (!atlas.TryGet(fx.Sprite ?? DefaultParticle, out var sprite)) sprite = atlas.Round;
        for (int i = 0; i < live.Length; i++)
        {
            var (color, size) = fx.Look(live[i]);
            var pm = Matrix3x2.CreateRotation(live[i].Rotation * MathF.PI / 180f);
            pm.M31 = live[i].Position.X;
            pm.M32 = live[i].Position.Y;
            DrawSprite(pm * m, new Vector2(size, size), sprite, color, FillMethod.None, 1, false);
        }
    }

    void DrawLabel(in Matrix3x2 m, Vector2 size, Label label)
    {
        if (font == null || label.Color.A <= 0 || label.FontSize <= 0) return;
        // The label's text fitted into its box: maybe smaller, maybe cut short with "…".
        float k = label.DisplaySize / font.BaseSize;
        float wrap = label.Wrap && size.X > 0 ? size.X / k : 0;
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = spareLayouts.TryPop(out var spare) ? spare : new TextLayout();
            layouts[label] = layout;
        }
        if (!layout.IsCurrent(label.DisplayVersion, wrap)) layout.Build(label.DisplayUtf8, font, label.DisplayVersion, wrap);
        layout.LastDrawn = frame;

        if (label.Shadow)
        {
            float off = label.DisplaySize * 0.06f;
            var shadow = new EngineColor(0.03f, 0.01f, 0.08f, 0.65f * label.Color.A);
            var sm = Matrix3x2.CreateTranslation(off, -off) * m;
            DrawLines(sm, size, label, layout, k, shadow);
        }
        DrawLines(m, size, label, layout, k, label.Color);
    }

    void DrawLines(in Matrix3x2 m, Vector2 size, Label label, TextLayout layout, float k, EngineColor color)
    {
        var f = font!;
        float lineHeight = f.BaseSize * 1.18f * k;
        float top = layout.LineCount * lineHeight * 0.5f;
        var bytes = label.DisplayUtf8.AsSpan();
        for (int line = 0; line < layout.LineCount; line++)
        {
            float w = layout.LineWidth(line) * k;
            float x = label.Align switch
            {
                TextAlign.Left => -size.X * 0.5f,
                TextAlign.Right => size.X * 0.5f - w,
                _ => -w * 0.5f,
            };
            float lineTop = top - line * lineHeight + (lineHeight - f.BaseSize * k) * 0.5f;
            int end = layout.End(line);
            for (int i = layout.Start(line); i < end;)
            {
                int cp = Utf8Reader.Next(bytes, i, out int len);
                i += len;
                int g = f.GlyphFor(cp);
                if (cp != ' ' && f.Width(g) > 0)
                {
                    var (u0, v0, u1, v1) = f.Uv(g);
                    float pad = f.Padding * k;
                    float gx = x + f.OffsetX(g) * k - pad;
                    float gy = lineTop - f.OffsetY(g) * k + pad;
                    Cell(m, f.Texture(g), color, gx, gx + f.Width(g) * k + 2 * pad, gy, gy - f.Height(g) * k - 2 * pad, u0, u1, v0, v1, float.MaxValue, float.MaxValue, glyph: true);
                }
                x += f.Advance(g) * k;
            }
        }
    }

    /// <summary>Drops the layouts of labels that have not been drawn for a while (gone with their scene).</summary>
    void ForgetStaleLayouts()
    {
        foreach (var (label, layout) in layouts)
            if (frame - layout.LastDrawn > 240) staleLayouts.Add(label);
        foreach (var label in staleLayouts)
        {
            if (layouts.Remove(label, out var layout) && spareLayouts.Count < MostSpareLayouts)
            {
                layout.Forget();
                spareLayouts.Push(layout);
            }
        }
        staleLayouts.Clear();
    }
}
