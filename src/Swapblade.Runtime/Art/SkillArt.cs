using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The nine skill faces, one picture per skill that says what it does (a fireball, a meteor shower, hellfire;
/// a lightning chain, a lightning shield, a storm; an ice arrow, healing water, a blizzard), on a disc of its
/// family's colour, and each one's greyed "_off" face: the same picture in greys, for a skill not ready yet.
/// </summary>
public static class SkillArt
{
    static readonly Vector2 C = new(64, 64);

    /// <summary>Family colours: the disc's and its light, in the order fire, lightning, ice.</summary>
    static readonly (string Colour, string Light)[] Families = [("#ff6a2a", "#ffd36a"), ("#8a6aff", "#e0d4ff"), ("#3ab0ff", "#c8f0ff")];
    static readonly string[] FamilyNames = ["fire", "lightning", "ice"];

    /// <summary>One filled part of a picture, shaded from its top to its bottom.</summary>
    readonly record struct Part(Shape Shape, Color Top, Color Bottom);

    public static void Register(ArtBook book)
    {
        for (int f = 0; f < 3; f++)
            for (int s = 1; s <= 3; s++)
            {
                var parts = Picture(f, s);
                int family = f;
                book.Add(Name(f, s), 128, 128, pm => Paint(pm, family, parts, greyed: false));
                book.Add(Name(f, s) + "_off", 128, 128, pm => Paint(pm, family, parts, greyed: true));
            }
    }

    public static string Name(int family, int skill) => $"skill_{FamilyNames[family]}_{skill}";

    static Part[] Picture(int family, int skill) => (family, skill) switch
    {
        (0, 1) => Fireball(),
        (0, 2) => MeteorShower(),
        (0, 3) => Hellfire(),
        (1, 1) => LightningChain(),
        (1, 2) => LightningShield(),
        (1, 3) => Storm(),
        (2, 1) => IceArrow(),
        (2, 2) => HealingWater(),
        _ => Blizzard(),
    };

    static void Paint(Pixmap pm, int family, Part[] parts, bool greyed)
    {
        var colour = Tone(Color.FromHex(Families[family].Colour), greyed);
        var disc = new Circle(C, 58);
        pm.Shadow(disc, 0, 3, 4, Palette.Shadow);
        pm.Fill(disc.Grown(4), greyed ? Color.FromHex("#2a2a34") : Palette.GoldDeep);
        pm.Fill(disc, Brush.Radial(new Vector2(52, 44), 80, Palette.Lighter(colour, 0.2f), Palette.Darker(colour, 0.6f)));
        Shape outline = parts[0].Shape;
        for (int i = 1; i < parts.Length; i++) outline = outline.Union(parts[i].Shape);
        pm.Fill(outline.Grown(3.5f), Palette.Darker(colour, 0.75f));
        foreach (var part in parts)
        {
            var (min, max) = part.Shape.Bounds;
            pm.Fill(part.Shape, Brush.Vertical(min.Y, max.Y, Tone(part.Top, greyed), Tone(part.Bottom, greyed)));
        }
        pm.Gloss(disc, 6, 64, greyed ? 0.1f : 0.3f);
    }

    /// <summary>The colour itself, or for a greyed face a grey as light as it, a little dimmed.</summary>
    static Color Tone(Color c, bool greyed)
    {
        if (!greyed) return c;
        float y = (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) * 0.72f + 0.08f;
        return new Color(y, y, y * 1.04f, c.A);
    }

    static readonly Color White = Color.White;
    static readonly Color FireCore = Color.FromHex("#fff4b0");
    static readonly Color BoltLight = Color.FromHex("#fffbe0");
    static readonly Color BoltYellow = Color.FromHex("#ffe04a");
    static readonly Color Violet = Color.FromHex("#c9b8ff");
    static readonly Color IceLight = Color.FromHex("#e8fbff");
    static readonly Color IceBlue = Color.FromHex("#7fd8ff");

    // ---- fire ----

    /// <summary>A burning ball flying down to the right, its tail streaming behind it.</summary>
    static Shape Comet(float x, float y, float r) =>
        new Circle(x, y, r).Union(Polygon.Of(x - r * 0.72f, y + r * 0.72f, x + r * 0.72f, y - r * 0.72f, x - r * 2.1f, y - r * 2.1f));

    static Part[] Fireball() =>
    [
        new(Comet(74, 74, 24), Palette.FireOrange, Palette.FireRed),
        new(new Circle(78, 78, 13), FireCore, Palette.FireYellow),
    ];

    static Part[] MeteorShower() =>
    [
        new(Comet(44, 50, 10).Union(Comet(92, 42, 8)).Union(Comet(80, 88, 13)), Palette.FireOrange, Palette.FireRed),
        new(new Circle(46, 52, 5).Union(new Circle(94, 44, 4)).Union(new Circle(82, 90, 6.5f)), FireCore, Palette.FireYellow),
    ];

    /// <summary>A flame of three tongues rising from a round base.</summary>
    static Shape Flame(float x, float y, float s) =>
        new Circle(x, y + 14 * s, 24 * s)
            .Union(Polygon.Of(x - 23 * s, y + 8 * s, x - 16 * s, y - 30 * s, x - 4 * s, y))
            .Union(Polygon.Of(x - 10 * s, y, x, y - 44 * s, x + 10 * s, y))
            .Union(Polygon.Of(x + 4 * s, y, x + 16 * s, y - 30 * s, x + 23 * s, y + 8 * s));

    static Part[] Hellfire() =>
    [
        new(Flame(64, 72, 1.15f).Union(new RoundRect(26, 96, 76, 10, 5)), Palette.FireYellow, Palette.FireRed),
        new(Flame(64, 82, 0.55f), FireCore, Palette.FireOrange),
    ];

    // ---- lightning ----

    static Shape Bolt(float x, float y, float s) =>
        Polygon.Of(x + 6 * s, y - 30 * s, x - 14 * s, y + 4 * s, x, y + 4 * s, x - 6 * s, y + 30 * s, x + 14 * s, y - 4 * s, x, y - 4 * s);

    /// <summary>Three sparks joined by a jagged arc, as the chain leaps from tile to tile.</summary>
    static Part[] LightningChain()
    {
        float[] path = [28, 40, 50, 58, 42, 64, 64, 88, 80, 62, 73, 57, 100, 40];
        Shape arc = new Capsule(path[0], path[1], path[2], path[3], 4.5f);
        for (int i = 2; i + 3 < path.Length; i += 2) arc = arc.Union(new Capsule(path[i], path[i + 1], path[i + 2], path[i + 3], 4.5f));
        var sparks = new Circle(28, 40, 10).Union(new Circle(64, 88, 10)).Union(new Circle(100, 40, 10));
        return
        [
            new(arc, BoltLight, BoltYellow),
            new(sparks, White, Violet),
        ];
    }

    static Part[] LightningShield() =>
    [
        new(Polygon.Of(64, 20, 100, 32, 97, 72, 64, 108, 31, 72, 28, 32), Color.FromHex("#e6defa"), Color.FromHex("#7a64c8")),
        new(Bolt(64, 64, 0.85f), BoltLight, BoltYellow),
    ];

    static Part[] Storm() =>
    [
        new(new Circle(46, 50, 17).Union(new Circle(67, 40, 21)).Union(new Circle(88, 52, 15)).Union(new RoundRect(30, 48, 72, 22, 11)), White, Violet),
        new(Bolt(50, 92, 0.6f).Union(Bolt(80, 96, 0.55f)), BoltLight, BoltYellow),
    ];

    // ---- ice ----

    static Shape Crystal(float x, float y, float s) => Polygon.Of(x, y - 30 * s, x + 12 * s, y, x, y + 30 * s, x - 12 * s, y);

    static Part[] IceArrow() =>
    [
        new(new Capsule(32, 96, 84, 44, 4.5f).Union(Polygon.Of(28, 100, 20, 82, 40, 90)).Union(Polygon.Of(28, 100, 46, 108, 38, 88)), Color.FromHex("#d8f4ff"), Color.FromHex("#5a9ac8")),
        new(Crystal(90, 38, 0.85f).Rotated(45, new Vector2(90, 38)), IceLight, IceBlue),
    ];

    static Part[] HealingWater() =>
    [
        new(new Circle(64, 78, 26).Union(Polygon.Of(41, 66, 64, 20, 87, 66)), IceLight, Color.FromHex("#2a8ae0")),
        new(new RoundRect(58, 64, 12, 32, 3).Union(new RoundRect(48, 74, 32, 12, 3)), White, Color.FromHex("#d8fff0")),
    ];

    /// <summary>A snowflake of six branched arms.</summary>
    static Part[] Blizzard()
    {
        Shape arm = new Capsule(64, 64, 64, 24, 4).Union(new Capsule(64, 38, 53, 29, 3)).Union(new Capsule(64, 38, 75, 29, 3));
        Shape flake = arm;
        for (int i = 1; i < 6; i++) flake = flake.Union(arm.Rotated(60 * i, C));
        return
        [
            new(flake, IceLight, IceBlue),
            new(new Circle(C, 8), White, IceLight),
        ];
    }
}
