using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// The pictures a scene shows as it stands: the sprites of its active images, sprites and particles, the
/// white disc plain boxes are drawn with, and the glyphs of its labels' text.
/// </summary>
public static class ShownArt
{
    public static HashSet<string> Of(GameHost host, FontFace? font)
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { SpriteAtlas.RoundSprite };
        Visit(host.SceneRoot, names, font);
        Visit(host.KeptRoot, names, font);
        return names;
    }

    static void Visit(Node node, HashSet<string> names, FontFace? font)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Image { Sprite: { } sprite }:
                    names.Add(sprite);
                    break;
                case SpriteRenderer { Sprite: { } sprite }:
                    names.Add(sprite);
                    break;
                case ParticleEffect fx:
                    names.Add(fx.Sprite ?? SceneRenderer.DefaultParticle);
                    break;
                case Label label when font != null:
                    AddGlyphs(label.DisplayUtf8, names, font);
                    break;
            }
        }
        foreach (var child in node.Children) Visit(child, names, font);
    }

    static void AddGlyphs(ReadOnlySpan<byte> text, HashSet<string> names, FontFace font)
    {
        for (int i = 0; i < text.Length && text[i] != 0;)
        {
            int cp = Utf8Reader.Next(text, i, out int length);
            i += length;
            names.Add(FontLoader.GlyphName(font.GlyphFor(cp)));
        }
    }
}
