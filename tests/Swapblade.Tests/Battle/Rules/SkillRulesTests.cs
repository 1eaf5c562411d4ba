/*
 * Checks the random draws and the board areas behind the skills without running a battle. The draw
 * tests feed scripted numbers to SkillRules and compare both the results and the ranges requested;
 * Draws lists the expected ranges, and Drawn maps each label to its call. The area test lays out a
 * small board and checks which points SkillAreas adds to a list, and in what order.
 */
using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Engine.Services;
using Xunit;

namespace Swapblade.Tests.Battle.Rules;

/// <summary>The skills' draws and areas on their own: no battle, no pieces, no flights.</summary>
public class SkillRulesTests
{
    /// <summary>
    /// Both bounds are inclusive. Each label needs a matching arm in Drawn, which throws on a label
    /// it does not know.
    /// </summary>
    public static TheoryData<string, int, int> Draws => new()
    {
        { "fireball centre", 1, 6 },
        { "meteor count", 3, 5 },
        { "meteor corner", 0, 6 },
        { "hellfire centre", 2, 5 },
        { "chain seed", 0, 7 },
        { "chain length", 4, 8 },
        { "storm strikes", 3, 6 },
        { "blast centre", 1, 6 },
        { "arrow count", 2, 4 },
        { "arrow corner", 0, 6 },
        { "blizzard blasts", 2, 3 },
    };

    static int[] Drawn(string what, IRandomSource random) => what switch
    {
        "fireball centre" => Both(SkillRules.FireballCentre(random)),
        "meteor count" => [SkillRules.MeteorCount(random)],
        "meteor corner" => Both(SkillRules.MeteorCorner(random)),
        "hellfire centre" => Both(SkillRules.HellfireCentre(random)),
        "chain seed" => Both(SkillRules.ChainSeed(random)),
        "chain length" => [SkillRules.ChainLength(random)],
        "storm strikes" => [SkillRules.StormStrikes(random)],
        "blast centre" => Both(SkillRules.BlastCentre(random)),
        "arrow count" => [SkillRules.ArrowCount(random)],
        "arrow corner" => Both(SkillRules.ArrowCorner(random)),
        "blizzard blasts" => [SkillRules.BlizzardBlasts(random)],
        _ => throw new ArgumentException(what),
    };

    static int[] Both((int X, int Y) p) => [p.X, p.Y];

    /// <summary>Each draw takes both ends of its range and nothing beyond; each call of a point draws two.</summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void EachDrawReachesBothEndsOfItsRangeAndNoFurther(string what, int low, int high)
    {
        // The extreme values come out as the low and high ends of the range. A single draw uses
        // one value per call, so two calls give [low, high]. A point uses two, X then Y, so two
        // calls give [low, high, low, high].
        var random = new ScriptedRandom(1, int.MinValue, int.MaxValue, int.MinValue, int.MaxValue);
        var drawn = Drawn(what, random).Concat(Drawn(what, random)).ToArray();
        int[] expected = drawn.Length == 4 ? [low, high, low, high] : [low, high];
        Assert.Equal(expected, drawn);
        // The upper bound of a request is exclusive, so a fireball centre from 1 to 6 is asked for
        // as (1, 7).
        Assert.All(random.Draws, d => Assert.Equal((low, high + 1), (d.Min, d.Max)));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void TheIceArrowsFreezeOn21ChancesIn100(int drawn, bool frozen)
    {
        // A draw from (0, 100) gives 0 to 99, and 0 to 20 freeze, which is 21 values.
        var random = new ScriptedRandom(1, drawn);
        Assert.Equal(frozen, SkillRules.ArrowsFreeze(random));
        Assert.Equal((0, 100), (random.Draws[0].Min, random.Draws[0].Max));
    }

    [Fact]
    public void ABlockKeepsToTheBoardSkipsEmptyCellsAndGoesColumnByColumn()
    {
        var board = new BoardModel();
        board.CreateTileGrid();
        // Only the top left corner is filled, with a gap at (1, 1); the rest of the grid stays
        // empty.
        string[] rows = ["SM", "H.", "CD"];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                board.cells[x, y]!.SetTile(Board.Grids.Kind(rows[y][x]));

        var points = new List<TilePoint>();
        SkillAreas.AddBlockAround(board, points, 0, 0, 1); // a 3 × 3 block at the corner: its on-board part is 2 × 2
        Assert.Equal([new(0, 0), new(0, 1), new(1, 0)], points); // (1, 1) is empty

        SkillAreas.AddSquareFrom(board, points, 0, 1); // overlapping: (0, 1) is listed again
        Assert.Equal([new(0, 0), new(0, 1), new(1, 0), new(0, 1), new(0, 2), new(1, 2)], points);

        // Both area methods append to the list they are given, so it must be emptied before the
        // next check.
        points.Clear();
        SkillAreas.AddBlockAround(board, points, 7, 7, 2); // only empty cells there
        Assert.Empty(points);
    }
}
