using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Settings;

/// <summary>
/// One row of the settings popup's list: a dark rounded plate a little wider than the list, its name at the
/// left and its choices lined up at the right.
/// </summary>
public static class SettingRow
{
    public const float Height = 130;
    const float Overhang = 40, Radius = 20;

    /// <summary>Room left between a row's plate and what stands at its left or right end.</summary>
    public const float Inset = 10;

    static readonly Color PlateColor = Color.FromBytes(28, 32, 58);

    /// <summary>The green of a switch that is on or a choice in force, and the grey of the others.</summary>
    public static readonly Color Lit = Color.FromBytes(84, 186, 96), Unlit = Color.FromBytes(70, 76, 108);

    /// <summary>The row's plate in the list; the list stacks it under the rows before it.</summary>
    public static Node Plate(Node options, string name, float width)
    {
        var plate = Ui.Image(options, name, new System.Numerics.Vector2(width + Overhang, Height), null, PlateColor);
        plate.CornerRadius = Radius;
        return plate.Node;
    }

    /// <summary>Lines the choices up at the row's right end, the last of them nearest the edge, a gap between each.</summary>
    public static void ChoicesAtRight(Node row, ReadOnlySpan<Node> choices, float gap)
    {
        var line = Lineup.FromEdge(row, Direction.Left, gap, new Padding(0, 0, Inset, 0));
        for (int i = choices.Length - 1; i >= 0; i--) line.Add(choices[i]);
    }
}
