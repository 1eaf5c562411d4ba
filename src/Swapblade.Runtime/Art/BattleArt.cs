/*
 * Paints the battle's portraits, stars, sword, round buttons and top panel. Register stores one
 * painter per sprite name, and the painting itself happens later, when a piece is asked for its
 * pixmap. Painters layer from back to front, mostly laying an ink shape grown by a few units under
 * the coloured one to leave an outline. Apart from the top panel, they use fixed coordinates that
 * match the sizes given in Register, so a size changed there needs the painter changed too.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The battle's own pictures: the hero and opponent portraits, the collection stars, the flying sword and
/// the pause and bag buttons (the skill faces are <see cref="SkillArt"/>).
/// </summary>
public static class BattleArt
{
    static readonly Vector2 C = new(64, 64);

    /// <summary>How each opponent of the tables looks: skin, eyes, backdrop and the feature that marks it.</summary>
    static readonly (string Name, string Skin, string Eyes, string Back, Feature Feature)[] Opponents =
    [
        ("Mossback Goblin", "#7fb04a", "#ffe14a", "#2f4a2a", Feature.Ears),
        ("Ember Imp", "#e0553a", "#fff2a0", "#4a1a14", Feature.Horns),
        ("Thornwood Archer", "#c99a6b", "#7ee0a0", "#1f3a2e", Feature.Hood),
        ("Stormcaller Kobold", "#6f7fd8", "#fff36a", "#1d2250", Feature.Snout),
        ("Frostfang Wolf", "#c9d8ea", "#5fd0ff", "#1b3048", Feature.Wolf),
        ("Cinder Knight", "#8a8f9e", "#ff7a2a", "#3a1a10", Feature.Helmet),
        ("Tempest Witch", "#b79ad8", "#9affff", "#2a1a48", Feature.Hat),
        ("Glacier Golem", "#8fd4e8", "#ffffff", "#163a4e", Feature.Rock),
        ("Ashen Dragon", "#5a4a4e", "#ff4a2a", "#2a0f0f", Feature.Dragon),
    ];

    /// <summary>
    /// PaintOpponent reads the feature in two places: one switch adds to the head's silhouette, the
    /// other draws over the finished head. Dragon and Rock use both. A new value missing from both
    /// gives a plain head without any error.
    /// </summary>
    enum Feature { Ears, Horns, Hood, Snout, Wolf, Helmet, Hat, Rock, Dragon }

    /// <summary>
    /// The first item is the sprite's name in the book, the second the tint of its halo and points.
    /// </summary>
    static readonly (string Name, string Colour)[] Stars =
    [
        ("star_mana", "#6ab8ff"), ("star_exp", "#d08aff"), ("star_health", "#ff6a84"), ("star_coin", "#ffd84a"), ("star_food", "#ffae5a"),
    ];

    /// <summary>
    /// The position becomes the sprite's number, hero_0 to hero_3, so reordering the colours
    /// changes which hero wears which.
    /// </summary>
    static readonly string[] HeroCloaks = ["#3a6ad8", "#3aa860", "#c8402e", "#d8a030"];

    public static void Register(ArtBook book)
    {
        for (int i = 0; i < HeroCloaks.Length; i++)
        {
            // Declared inside the loop so that each painter captures its own colour. Capturing i
            // instead would read it after the loop, when it is 4 and past the end of the array.
            var cloak = Color.FromHex(HeroCloaks[i]);
            book.Add("hero_" + i, 128, 128, pm => PaintHero(pm, cloak));
        }
        // The opponent's name is part of the sprite's name, so renaming one here changes the key
        // it is found by. The hex colours are parsed only when the portrait is painted.
        foreach (var o in Opponents)
            book.Add("Textures/BotIcons/" + o.Name, 128, 128, pm => PaintOpponent(pm, Color.FromHex(o.Skin), Color.FromHex(o.Eyes), Color.FromHex(o.Back), o.Feature));
        foreach (var (name, colour) in Stars) book.Add(name, 64, 64, pm => PaintStar(pm, Color.FromHex(colour)));
        book.Add("sword_flight", 128, 128, PaintFlyingSword);
        book.Add("button_pause", 96, 96, PaintPause);
        book.Add("button_bag", 96, 96, PaintBag);
        book.Add("button_flag", 96, 96, PaintFlag);
        // 720 × 240 units at 0.75 give 540 × 180 pixels.
        book.Add("battle_top", 720, 240, PaintTopPanel, pixelsPerUnit: 0.75f);
    }

    /// <summary>The opponent's panel across the top; it also hides the refilled tiles waiting above the board.</summary>
    static void PaintTopPanel(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        // This fill covers the whole sprite with square corners; the panel can hide what lies
        // behind it only while this layer stays opaque.
        pm.Fill(new RoundRect(0, 0, w, h, 0), Brush.Vertical(0, h, Color.FromHex("#140f2c"), Color.FromHex("#2a2050")));
        pm.Fill(new Circle(w * 0.7f, h * 0.45f, 260), Brush.Radial(new Vector2(w * 0.7f, h * 0.45f), 260, Color.FromHex("#7a3a6a").WithAlpha(0.35f), Color.FromHex("#7a3a6a").WithAlpha(0f)));
        // The gold rim takes the last 10 units and the shadow strip the 6 above it, so the two
        // meet at h - 10 without overlapping.
        var rim = new RoundRect(0, h - 10, w, 10, 0);
        pm.Fill(rim, Brush.Vertical(h - 10, h, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(new RoundRect(0, h - 16, w, 6, 0), Palette.Shadow);
    }

    // ---- portraits ----

    static void Backdrop(Pixmap pm, Color back)
    {
        pm.Fill(new RoundRect(0, 0, 128, 128, 18), Brush.Radial(new Vector2(64, 44), 100, Palette.Lighter(back, 0.35f), Palette.Darker(back, 0.4f)));
    }

    static void PaintHero(Pixmap pm, Color cloak)
    {
        Backdrop(pm, Palette.Dusk);
        // Centred on the bottom edge, so only the upper half of the ellipse shows, from y 94 down;
        // the gradient starts there too.
        var shoulders = new Ellipse(new Vector2(64, 128), new Vector2(52, 34));
        pm.Fill(shoulders.Grown(3), Palette.Ink);
        pm.Fill(shoulders, Brush.Vertical(94, 128, Palette.Lighter(cloak, 0.3f), Palette.Darker(cloak, 0.3f)));
        var head = new Ellipse(new Vector2(64, 62), new Vector2(27, 31));
        pm.Fill(head.Grown(3), Palette.Ink);
        pm.Fill(head, Brush.Vertical(32, 92, Color.FromHex("#ffd9b8"), Color.FromHex("#d9a27c")));
        // The cut removes the ellipse from y 56 down, leaving a dome from 24 to 56 with the face
        // open below. The eyes at y 66 depend on that gap.
        var helmet = new Ellipse(new Vector2(64, 50), new Vector2(31, 26)).Minus(new RoundRect(30, 56, 68, 40, 0));
        pm.Fill(helmet.Grown(3), Palette.Ink);
        pm.Fill(helmet, Brush.Vertical(24, 56, Palette.Steel, Palette.SteelDark));
        pm.Fill(new RoundRect(60, 20, 8, 36, 4), Brush.Vertical(20, 56, Palette.GoldLight, Palette.GoldDeep));
        var plume = new Ellipse(new Vector2(64, 16), new Vector2(9, 14));
        pm.Fill(plume, cloak);
        Eyes(pm, new Vector2(53, 66), new Vector2(75, 66), 4.5f, Color.FromHex("#3a2a1e"));
        pm.Fill(new Capsule(56, 80, 72, 80, 2), Color.FromHex("#8a4a3a"));
    }

    static void PaintOpponent(Pixmap pm, Color skin, Color eyes, Color back, Feature feature)
    {
        Backdrop(pm, back);
        var body = new Ellipse(new Vector2(64, 130), new Vector2(54, 36));
        pm.Fill(body.Grown(3), Palette.Ink);
        pm.Fill(body, Brush.Vertical(96, 128, Palette.Darker(skin, 0.2f), Palette.Darker(skin, 0.55f)));

        // Typed as Shape, not Ellipse, so that the union with a feature can be assigned back to
        // it.
        Shape head = new Ellipse(new Vector2(64, 66), new Vector2(30, 30));
        // These parts join the head before it is outlined and filled, so ink runs round the
        // combined shape with no line at the joints, and one skin gradient covers it all.
        Shape? extra = feature switch
        {
            Feature.Ears => Polygon.Of(38, 58, 8, 40, 36, 74).Union(Polygon.Of(90, 58, 120, 40, 92, 74)),
            Feature.Wolf => Polygon.Of(40, 50, 36, 16, 58, 40).Union(Polygon.Of(88, 50, 92, 16, 70, 40)).Union(new Ellipse(new Vector2(64, 84), new Vector2(16, 14))),
            Feature.Snout => new Ellipse(new Vector2(64, 84), new Vector2(18, 12)),
            Feature.Dragon => new Ellipse(new Vector2(64, 86), new Vector2(20, 14)),
            Feature.Rock => new RoundRect(30, 34, 68, 64, 14),
            _ => null,
        };
        if (extra != null) head = head.Union(extra);
        pm.Fill(head.Grown(3), Palette.Ink);
        pm.Fill(head, Brush.Radial(new Vector2(54, 50), 60, Palette.Lighter(skin, 0.3f), Palette.Darker(skin, 0.25f)));

        // Ears, Wolf and Snout have no case here because their feature is already part of the
        // head.
        switch (feature)
        {
            case Feature.Horns:
            case Feature.Dragon:
                var horns = Polygon.Of(42, 46, 30, 12, 54, 38).Union(Polygon.Of(86, 46, 98, 12, 74, 38));
                pm.Fill(horns.Grown(2.5f), Palette.Ink);
                pm.Fill(horns, Brush.Vertical(12, 46, Palette.Bone, Color.FromHex("#b8a888")));
                break;
            case Feature.Hood:
                // The opening is set lower than the hood and both end at y 100, so the cloth is
                // thick over the brow and thins to nothing under the chin.
                var hood = new Ellipse(new Vector2(64, 58), new Vector2(40, 42)).Minus(new Ellipse(new Vector2(64, 72), new Vector2(26, 28)));
                pm.Fill(hood.Grown(2.5f), Palette.Ink);
                pm.Fill(hood, Brush.Vertical(16, 100, Color.FromHex("#3f7a4a"), Color.FromHex("#1f3e26")));
                break;
            case Feature.Helmet:
                var helm = new Ellipse(new Vector2(64, 60), new Vector2(34, 34)).Minus(new RoundRect(40, 60, 48, 12, 4));
                pm.Fill(helm.Grown(2.5f), Palette.Ink);
                pm.Fill(helm, Brush.Vertical(26, 94, Palette.Steel, Palette.Darker(Palette.SteelDark, 0.3f)));
                // Fills the same slot that was cut from the helm, covering the skin and the ink
                // that the grown outline pushed into it.
                pm.Fill(new RoundRect(40, 60, 48, 12, 4), Color.FromHex("#1a0a06"));
                break;
            case Feature.Hat:
                // The cone's base at y 44 runs through the middle of the brim, so the union leaves
                // no gap between them.
                var hat = Polygon.Of(64, 0, 44, 44, 84, 44).Union(new Ellipse(new Vector2(64, 44), new Vector2(44, 8)));
                pm.Fill(hat.Grown(2.5f), Palette.Ink);
                pm.Fill(hat, Brush.Vertical(0, 52, Color.FromHex("#5a3a9a"), Color.FromHex("#2a1a4a")));
                break;
            case Feature.Rock:
                pm.Fill(new Capsule(40, 48, 56, 58, 2), Palette.Darker(skin, 0.4f));
                pm.Fill(new Capsule(78, 86, 90, 74, 2), Palette.Darker(skin, 0.4f));
                break;
        }

        // The smaller eyes fit the visor slot: a radius of 3.5 around y 66 spans 62.5 to 69.5
        // inside 60 to 72, where 6 would fill it from edge to edge.
        bool visor = feature == Feature.Helmet;
        Eyes(pm, new Vector2(52, 66), new Vector2(76, 66), visor ? 3.5f : 6f, eyes, glow: true);
        if (!visor)
        {
            var mouth = new Capsule(52, 86, 76, 86, 2.5f);
            pm.Fill(mouth, Palette.Ink);
            // The two fangs hang from the mouth's centre line at y 86, so they are painted after
            // it.
            pm.Fill(Polygon.Of(55, 86, 58, 93, 61, 86), Palette.Bone);
            pm.Fill(Polygon.Of(67, 86, 70, 93, 73, 86), Palette.Bone);
        }
    }

    static void Eyes(Pixmap pm, Vector2 left, Vector2 right, float r, Color colour, bool glow = false)
    {
        foreach (var at in new[] { left, right })
        {
            // The halo is twice the eye's radius and goes underneath. For an opponent's eyes of
            // radius 6, 24 units apart, the two halos just meet at x 64.
            if (glow) pm.Fill(new Circle(at, r * 2), colour.WithAlpha(0.35f), r);
            pm.Fill(new Circle(at, r), colour);
            // The highlight sits up and to the left, and its offset plus its radius comes to about
            // 0.81 r, so it stays inside the eye.
            pm.Fill(new Circle(at + new Vector2(-r * 0.3f, -r * 0.35f), r * 0.35f), Color.White.WithAlpha(0.9f));
        }
    }

    // ---- skills ----

    // ---- flying things and buttons ----

    static void PaintStar(Pixmap pm, Color colour)
    {
        var c = new Vector2(32, 32);
        pm.Fill(new Circle(c, 30), Brush.Radial(c, 30, colour.WithAlpha(0.8f), colour.WithAlpha(0f)));
        // Eight points alternate between tips 28 units from the centre and inner corners about 7
        // units away, which makes four thin rays.
        Shape star = Polygon.Of(32, 4, 37, 27, 60, 32, 37, 37, 32, 60, 27, 37, 4, 32, 27, 27);
        pm.Fill(star, Brush.Radial(c, 28, Color.White, Palette.Lighter(colour, 0.3f)));
        pm.Fill(new Circle(c, 6), Color.White);
    }

    static void PaintFlyingSword(Pixmap pm)
    {
        // Drawn pointing up and to the right, the way the flights turn it.
        var pivot = new Vector2(64, 64);
        // The parts are laid out upright, with the tip at the top, and turned by the same angle
        // about the same pivot; a different pivot for one would pull the sword apart.
        Shape blade = Polygon.Of(64, 6, 72, 20, 71, 84, 57, 84, 56, 20).Rotated(45, pivot);
        Shape guard = new Capsule(44, 88, 84, 88, 6).Rotated(45, pivot);
        Shape grip = new RoundRect(59, 90, 10, 22, 3).Rotated(45, pivot);
        pm.Fill(blade.Grown(10), Palette.FireYellow.WithAlpha(0.35f), 8);
        // One outline for the union keeps ink from being drawn across the places where blade,
        // guard and grip meet.
        pm.Fill(blade.Union(guard).Union(grip).Grown(3), Palette.Ink);
        // The brush is given in sprite coordinates, not turned with the blade, so its line already
        // runs from the lower left at the hilt to the bright tip at the upper right.
        pm.Fill(blade, Brush.Linear(new Vector2(30, 100), new Vector2(100, 30), Palette.SteelDark, Color.White));
        pm.Fill(guard, Brush.Vertical(70, 110, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(grip, Palette.Leather);
    }

    /// <summary>The round button face under the battle's and the menu's icons, 96 units across.</summary>
    internal static void RoundButton(Pixmap pm) => RoundButton(pm, Palette.PanelTop, Palette.PanelBottom);

    /// <summary>
    /// Covers most of the sprite, so a caller paints it first and its icon after. The gold ring
    /// reaches 45 of the 48 units from the centre, leaving 3 for the shadow, which is shifted down
    /// by 3.
    /// </summary>
    internal static void RoundButton(Pixmap pm, Color top, Color bottom)
    {
        var disc = new Circle(48, 48, 42);
        pm.Shadow(disc, 0, 3, 4, Palette.Shadow);
        pm.Fill(disc.Grown(3), Palette.GoldDeep);
        pm.Fill(disc, Brush.Vertical(6, 90, top, bottom));
        pm.Gloss(disc, 6, 48);
    }

    static void PaintPause(Pixmap pm)
    {
        RoundButton(pm);
        // The bars span x 33 to 63 and y 28 to 68, centred on the button at 48. The gap of 8 keeps
        // 4 units open after both outlines grow by 2.
        var bars = new RoundRect(33, 28, 11, 40, 4).Union(new RoundRect(52, 28, 11, 40, 4));
        pm.Fill(bars.Grown(2), Palette.Ink);
        pm.Fill(bars, Brush.Vertical(28, 68, Color.White, Palette.Steel));
    }

    static void PaintFlag(Pixmap pm)
    {
        RoundButton(pm);
        var pole = new RoundRect(30, 22, 6, 54, 3);
        // The cloth starts at x 36, where the pole ends, and the point at 62, 40 cuts the notch
        // into its free edge.
        var cloth = Polygon.Of(36, 24, 70, 30, 62, 40, 70, 50, 36, 50);
        pm.Fill(pole.Union(cloth).Grown(2.5f), Palette.Ink);
        pm.Fill(pole, Brush.Vertical(22, 76, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(cloth, Brush.Vertical(24, 50, Color.White, Palette.Steel));
    }

    static void PaintBag(Pixmap pm)
    {
        RoundButton(pm);
        var sack = new Ellipse(new Vector2(48, 58), new Vector2(24, 20)).Union(Polygon.Of(36, 42, 60, 42, 56, 30, 40, 30));
        pm.Fill(sack.Grown(2.5f), Palette.Ink);
        pm.Fill(sack, Brush.Vertical(28, 80, Palette.FoodLight, Palette.FoodBrown));
        // The tie lies at y 42, the lower edge of the neck, and so is painted over the filled
        // sack.
        pm.Fill(new Capsule(38, 42, 58, 42, 2.5f), Palette.Gold);
        pm.Fill(new Circle(48, 60, 6), Palette.Gold);
    }
}
