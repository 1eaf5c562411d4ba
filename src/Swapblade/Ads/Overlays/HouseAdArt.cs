using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Ads.Overlays;

/// <summary>The look shared by our house ads: their colours, the ad tag, flat buttons and the little board of tiles.</summary>
public static class HouseAdArt
{
    public static readonly Color Night = new(0.03f, 0.04f, 0.08f, 0.93f);
    public static readonly Color Black = new(0.01f, 0.01f, 0.03f);
    public static readonly Color Card = new(0.11f, 0.13f, 0.23f);
    public static readonly Color Panel = new(0.17f, 0.19f, 0.33f);
    public static readonly Color Cell = new(0.23f, 0.26f, 0.43f);
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color Mint = new(0.3f, 0.84f, 0.56f);
    public static readonly Color Ink = new(0.08f, 0.09f, 0.15f);
    public static readonly Color Muted = new(0.66f, 0.69f, 0.8f);
    public static readonly Color Quiet = new(0.26f, 0.28f, 0.42f);

    public const string Title = "SWAPBLADE";

    /// <summary>The game's button click.</summary>
    public const string ClickSound = "soundButtonClick";

    /// <summary>
    /// The small "AD" marker every ad carries ("TEST AD" from a network started in test mode), at the parent's
    /// middle until placed; it grows both ways from its middle, so an ad places it by its middle.
    /// </summary>
    public static Node AdTag(Node parent, bool test, float scale = 1f)
    {
        var size = new Vector2((test ? 130 : 64) * scale, 36 * scale);
        var tag = Ui.Image(parent, "AdTag", size, null, Gold);
        tag.CornerRadius = 10 * scale;
        var label = Ui.Text(tag.Node, "Text", test ? Texts.Ads.TestTag : Texts.Ads.Tag, size, 22 * scale, Ink);
        label.Shadow = false;
        return tag.Node;
    }

    /// <summary>A rounded, flat button of one colour with centred text, at the parent's middle until placed.</summary>
    public static Button FlatButton(Node parent, string name, Vector2 size, Color color, string text, float textSize, Color textColor, Action onClick) =>
        Flat(Ui.Button(parent, name, size, null, text, onClick, textSize), color, size.Y, textColor);

    /// <summary>A rounded, flat button of one colour whose centred text follows the language, at the parent's middle until placed.</summary>
    public static Button FlatButton(Node parent, string name, Vector2 size, Color color, Text text, float textSize, Color textColor, Action onClick) =>
        Flat(Ui.Button(parent, name, size, null, text, onClick, textSize), color, size.Y, textColor);

    static Button Flat(Button button, Color color, float h, Color textColor)
    {
        button.ClickSound = ClickSound;
        var image = button.Node.GetComponent<Image>()!;
        image.Color = color;
        image.CornerRadius = h * 0.3f;
        var label = button.Node.FindChild("Text")!.GetComponent<Label>()!;
        label.Color = textColor;
        label.Shadow = false;
        return button;
    }

    /// <summary>
    /// A little board of tile sprites on rounded cells, at the parent's middle until placed; the tiles of the
    /// marked row pulse as a match, with a slash across its middle three cells, and the others bob gently.
    /// </summary>
    public static TileDance Board(Node parent, float cell, string[][] rows, int matchedRow)
    {
        var board = Ui.Node(parent, "Board", w: cell * rows[0].Length, h: cell * rows.Length);
        var dance = board.AddComponent<TileDance>();
        for (int r = 0; r < rows.Length; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                float cx = (c - (rows[r].Length - 1) * 0.5f) * cell;
                float cy = ((rows.Length - 1) * 0.5f - r) * cell;
                var back = Ui.Image(board, "Cell", cx, cy, cell - 8, cell - 8, null, r == matchedRow ? Quiet : Cell);
                back.CornerRadius = cell * 0.18f;
                var tile = Ui.Image(board, rows[r][c], cx, cy, cell - 20, cell - 20, rows[r][c]);
                dance.Add(tile.Node, pulse: r == matchedRow);
            }
        }
        float rowY = ((rows.Length - 1) * 0.5f - matchedRow) * cell;
        var streak = Ui.Image(board, "Slash", 0, rowY, cell * 0.9f, cell * 0.1f, null, new Color(1f, 0.93f, 0.6f, 0f));
        streak.CornerRadius = cell * 0.05f;
        streak.Node.LocalRotation = 8;
        dance.SetSlash(streak, cell * 3);
        return dance;
    }
}
