/*
 * Paints two 128-unit portraits and a 96-unit button, each handed to the ArtBook as a name, a size
 * and a paint method. A painter lays shapes from back to front, later fills covering earlier ones,
 * so statement order is depth. Outlined parts are filled twice, first a Grown copy in ink and then
 * the shape itself, which leaves a dark rim. Both portraits share Backdrop, Face and Eye, with
 * hair and clothes placed between those calls. Coordinates are design units with y growing
 * downwards, and nothing is kept between calls.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The tutorial's pictures: the two guides who speak in its dialogues, the elder of the camp and the captain
/// of the battlefield, and the dialogue box's next button.
/// </summary>
public static class DialogueArt
{
    // The portraits are drawn on a 128-unit square and shipped at 296 pixels, the size the battle's box shows them at.
    const float PortraitPixels = 296f / 128f;

    public static void Register(ArtBook book)
    {
        book.Add("avatar_elder", 128, 128, PaintElder, PortraitPixels);
        book.Add("avatar_captain", 128, 128, PaintCaptain, PortraitPixels);
        book.Add("dialogue_next", 96, 96, PaintNext);
    }

    /// <summary>
    /// The glow is centred above the middle, behind the head. The middle of the bottom edge is 82
    /// units away, so it is already 82% of the way to the deep colour.
    /// </summary>
    static void Backdrop(Pixmap pm, Color glow, Color deep) =>
        pm.Fill(new RoundRect(0, 0, 128, 128, 18), Brush.Radial(new Vector2(64, 46), 100, glow, deep));

    /// <summary>
    /// The skin gradient is taken from the ellipse's own top and bottom, so it fits a face of any
    /// size: the elder's runs from y 36 to 92.
    /// </summary>
    static void Face(Pixmap pm, Vector2 centre, Vector2 radii)
    {
        var head = new Ellipse(centre, radii);
        pm.Fill(head.Grown(3), Palette.Ink);
        pm.Fill(head, Brush.Vertical(centre.Y - radii.Y, centre.Y + radii.Y, Color.FromHex("#ffdcc0"), Color.FromHex("#d49a74")));
    }

    /// <summary>
    /// The highlight is offset the same way, up and to the right, for both eyes, so the light seems
    /// to come from one side.
    /// </summary>
    static void Eye(Pixmap pm, float x, float y)
    {
        pm.Fill(new Ellipse(new Vector2(x, y), new Vector2(3.6f, 4.4f)), Color.FromHex("#2a1e16"));
        pm.Fill(new Circle(x + 1.2f, y - 1.4f, 1.2f), Color.White.WithAlpha(0.9f));
    }

    /// <summary>The elder: a hooded sage with a long white beard and a kind look.</summary>
    static void PaintElder(Pixmap pm)
    {
        Backdrop(pm, Color.FromHex("#5a4a9a"), Color.FromHex("#1e1640"));
        // The robe's centre lies below the picture, so just its top shows; the gradient covers
        // that visible band, 92 to 128, not the whole ellipse.
        var robe = new Ellipse(new Vector2(64, 132), new Vector2(58, 40));
        var robeColour = Color.FromHex("#6a3fb0");
        pm.Fill(robe.Grown(3), Palette.Ink);
        pm.Fill(robe, Brush.Vertical(92, 128, Palette.Lighter(robeColour, 0.2f), Palette.Darker(robeColour, 0.4f)));

        // The hood is larger than the face (40 by 44 against 25 by 28) and goes down first, so a
        // rim of cloth stays visible around it.
        var hood = new Ellipse(new Vector2(64, 58), new Vector2(40, 44));
        pm.Fill(hood.Grown(3), Palette.Ink);
        pm.Fill(hood, Brush.Vertical(14, 100, Palette.Lighter(robeColour, 0.3f), Palette.Darker(robeColour, 0.35f)));
        Face(pm, new Vector2(64, 64), new Vector2(25, 28));

        // The two ellipses are joined before they are grown, so the ink follows their common
        // outline and draws no line where they overlap.
        Shape beard = new Ellipse(new Vector2(64, 92), new Vector2(26, 30)).Union(new Ellipse(new Vector2(64, 80), new Vector2(24, 12)));
        pm.Fill(beard.Grown(2.5f), Palette.Ink);
        pm.Fill(beard, Brush.Vertical(70, 122, Palette.Bone, Color.FromHex("#c9c2b4")));
        var moustache = new Ellipse(new Vector2(55, 78), new Vector2(11, 5)).Union(new Ellipse(new Vector2(73, 78), new Vector2(11, 5)));
        pm.Fill(moustache.Grown(1.5f), Palette.Ink);
        pm.Fill(moustache, Palette.Bone);

        pm.Fill(new Capsule(46, 55, 58, 53, 3), Palette.Bone);
        pm.Fill(new Capsule(70, 53, 82, 55, 3), Palette.Bone);
        Eye(pm, 54, 63);
        Eye(pm, 74, 63);
        // The nose and eyes must follow the beard: its top reaches y 62 in the middle and would
        // cover them.
        pm.Fill(new Ellipse(new Vector2(64, 71), new Vector2(4, 3.5f)), Color.FromHex("#c98a66"));
        // A gold clasp at the throat.
        pm.Fill(new Circle(64, 118, 6), Brush.Vertical(112, 124, Palette.GoldLight, Palette.GoldDeep));
    }

    /// <summary>The captain: red hair under a steel circlet, shoulder plates, a confident smile.</summary>
    static void PaintCaptain(Pixmap pm)
    {
        Backdrop(pm, Color.FromHex("#a8503a"), Color.FromHex("#2e1218"));
        var hair = Color.FromHex("#d8542a");
        // One ellipse for the head and one for the shoulders; the armour and face laid on top
        // leave just the hair around them.
        Shape mane = new Ellipse(new Vector2(64, 60), new Vector2(38, 40)).Union(new Ellipse(new Vector2(64, 92), new Vector2(40, 22)));
        pm.Fill(mane.Grown(3), Palette.Ink);
        pm.Fill(mane, Brush.Vertical(20, 114, Palette.Lighter(hair, 0.25f), Palette.Darker(hair, 0.35f)));

        var armour = new Ellipse(new Vector2(64, 134), new Vector2(58, 38));
        pm.Fill(armour.Grown(3), Palette.Ink);
        pm.Fill(armour, Brush.Vertical(96, 128, Palette.Steel, Palette.SteelDark));
        // The plates mirror each other, 40 units to either side of the centre line at x 64.
        foreach (float x in new[] { 24f, 104f })
        {
            var plate = new Ellipse(new Vector2(x, 108), new Vector2(20, 12));
            pm.Fill(plate.Grown(2.5f), Palette.Ink);
            pm.Fill(plate, Brush.Vertical(96, 120, Palette.Steel, Palette.SteelDark));
        }

        Face(pm, new Vector2(64, 66), new Vector2(24, 28));
        // Taking an ellipse off the lower right makes the hair hang lower on the left, like a side
        // parting.
        var fringe = new Ellipse(new Vector2(64, 40), new Vector2(28, 14)).Minus(new Ellipse(new Vector2(74, 54), new Vector2(20, 10)));
        pm.Fill(fringe, Brush.Vertical(26, 52, Palette.Lighter(hair, 0.3f), hair));
        var circlet = new RoundRect(38, 36, 52, 8, 4);
        pm.Fill(circlet.Grown(2), Palette.Ink);
        pm.Fill(circlet, Brush.Vertical(36, 44, Palette.Steel, Palette.SteelDark));
        // With radius 5 on a band 8 units high, the jewel stands out one unit above and below the
        // circlet.
        pm.Fill(new Circle(64, 40, 5), Brush.Vertical(35, 45, Color.FromHex("#7ad8ff"), Palette.ManaDeep));

        pm.Fill(new Capsule(48, 56, 58, 54, 2), Palette.Darker(hair, 0.3f));
        pm.Fill(new Capsule(70, 54, 80, 56, 2), Palette.Darker(hair, 0.3f));
        Eye(pm, 54, 64);
        Eye(pm, 74, 64);
        // The ellipse taken away sits 4 units higher and is slightly wider, which leaves a
        // crescent: 4 units thick at the middle, y 81 to 85, and narrowing to the corners.
        var smile = new Ellipse(new Vector2(64, 80), new Vector2(9, 5)).Minus(new Ellipse(new Vector2(64, 76), new Vector2(10, 5)));
        pm.Fill(smile, Color.FromHex("#8a3a30"));
        pm.Fill(new Circle(50, 75, 4), Color.FromHex("#ff8a8a").WithAlpha(0.35f), 3);
        pm.Fill(new Circle(78, 75, 4), Color.FromHex("#ff8a8a").WithAlpha(0.35f), 3);
    }

    /// <summary>A round green button with a bright chevron: on to the next sentence.</summary>
    static void PaintNext(Pixmap pm)
    {
        BattleArt.RoundButton(pm, Color.FromHex("#7ee05a"), Color.FromHex("#2f8a2f"));
        // The points mirror about y 48, the middle of the 96-unit button, so moving one means
        // moving its partner.
        var chevron = Polygon.Of(38, 28, 66, 48, 38, 68, 30, 60, 48, 48, 30, 36);
        pm.Shadow(chevron, 0, 2, 2, Palette.Shadow);
        pm.Fill(chevron, Color.White);
    }
}
