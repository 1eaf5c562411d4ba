using System.Numerics;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle.Feedback;

/// <summary>
/// While the battle's tooltip explains a skill whose cells are known before it is cast, those cells are
/// outlined on the board. Only the healing water knows them: it takes every Health tile; the other skills
/// draw theirs at random, and their tooltip says so.
/// </summary>
public sealed class SkillOutline : Component
{
    readonly GameSystem game;
    readonly Tooltip tooltip;

    /// <summary>The skill faces that explain themselves, with the family (0 fire, 1 lightning, 2 ice) and skill each casts.</summary>
    readonly IReadOnlyList<(Node Face, Func<int> Family, int Skill)> faces;

    /// <summary>An outline just inside the cell it marks.</summary>
    static readonly Vector2 OutlineSize = new(100, 100);

    readonly Image[] outlines;
    readonly Vector3 boardOffset;
    int shown;

    public static SkillTargets TargetsOf(int family, int skill) => (family, skill) switch
    {
        (2, 2) => SkillTargets.EveryHealthTile,
        (1, 2) => SkillTargets.NoTile,
        _ => SkillTargets.Random,
    };

    SkillOutline(GameSystem game, Tooltip tooltip, IReadOnlyList<(Node, Func<int>, int)> faces, Image[] outlines, Vector3 boardOffset) =>
        (this.game, this.tooltip, this.faces, this.outlines, this.boardOffset) = (game, tooltip, faces, outlines, boardOffset);

    /// <summary>The outline of the board's cells under the field, for the skills these faces explain in the tooltip.</summary>
    public static SkillOutline Build(Node field, Vector3 boardOffset, GameSystem game, Tooltip tooltip, Color tint, IReadOnlyList<(Node, Func<int>, int)> faces)
    {
        var component = field.AddComponent(new SkillOutline(game, tooltip, faces, new Image[Data.TILE_WIDTH * Data.TILE_HEIGHT], boardOffset));
        for (int i = 0; i < component.outlines.Length; i++)
        {
            var ring = Ui.Image(field, "SkillOutline", OutlineSize, "focus_ring", tint);
            ring.Node.SetActive(false);
            component.outlines[i] = ring;
        }
        return component;
    }

    /// <summary>How many cells are outlined now.</summary>
    public int Shown => shown;

    protected override void Update()
    {
        int count = 0;
        if (tooltip.Anchor is { } anchor && Explained(anchor) == SkillTargets.EveryHealthTile)
            foreach (var piece in game.tiles)
            {
                if (piece.cell.IsEmpty || piece.IconName != "health" || count == outlines.Length) continue;
                var ring = outlines[count++];
                ring.Node.LocalPosition = boardOffset + Data.CellPosition(piece.point.x, piece.point.y);
                ring.Node.SetActive(true);
            }
        for (int i = count; i < shown; i++) outlines[i].Node.SetActive(false);
        shown = count;
    }

    SkillTargets? Explained(Node anchor)
    {
        foreach (var (face, family, skill) in faces)
            if (face == anchor) return TargetsOf(family(), skill);
        return null;
    }
}
