/*
 * Follows the visuals that skills send across the board, from the moment of the cast to their
 * removal. The scripted draws fix the target cells, so start, turn, scale and end can be stated as
 * numbers. Each test casts, takes the copies from flyingLayer at once, then runs to 0.58 s, just
 * before the flight of 0.6 s is over.
 */
using System.Numerics;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Xunit;

namespace Swapblade.Tests.Skills;

public class FlyingVisualTests
{
    static Vector3 Cell(int x, int y) => Data.CellPosition(x, y, -5);

    /// <summary>
    /// The skill, who casts it, its draws, then the first visual it copies into the board: its template,
    /// where it starts, its turn and scale, and where it ends.
    /// </summary>
    public static TheoryData<string, int, int, bool, int[], string, Vector3, float, float, Vector3> Flights => new()
    {
        { "fireball", 1, 1, true, [3, 4], "FireBall", new(-1000, 2000, 1), 120, 2, Cell(3, 4) },
        { "meteor", 1, 2, true, [3, 0, 0, 6, 6, 2, 5], "FireBall", new(0, 2000, 1), 90, 1, Cell(0, 0) },
        { "hero's ice arrow", 3, 1, true, [2, 5, 1, 0, 0], "IceArrow", new(0, -2000, 1), 90, 1, Cell(5, 1) },
        { "opponent's ice arrow", 3, 1, false, [2, 5, 1, 0, 0], "IceArrow", new(0, 2000, 1), -90, 1, Cell(5, 1) },
        { "storm strike", 2, 3, true, [3, 4, 2, 1, 1, 6, 6], "Lightning", Cell(4, 2), 0, 3, Cell(4, 2) },
    };

    /// <summary>
    /// For skills with several visuals the first draw is their number and the next two are the
    /// first target: 3, 0, 0, ... sends three meteors, the first to (0, 0). The fireball draws only
    /// its cell. The storm strike does not travel, so its start equals its end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flights))]
    public void AVisualFliesFromItsStartToItsCellAndGoesAfterSixTenths(string what, int family, int skill, bool hero, int[] draws,
        string template, Vector3 start, float rotation, float scale, Vector3 end)
    {
        var rig = new SkillRig();
        if (!hero) rig.GiveOpponentTheMove();
        rig.Game.playerControl.SetManaPoint(1);
        rig.Game.botControl.SetManaPoint(1);
        rig.Random.Enqueue(draws);

        Assert.True(rig.Game.CastSkill(family, skill));
        // The copy must be taken before time runs, since its start position is checked next.
        var copy = rig.Game.flyingLayer!.Children.First(n => n.Name == template);
        Assert.True(Vector3.Distance(start, copy.LocalPosition) < 0.5f, $"{what} starts at {copy.LocalPosition}");
        Assert.Equal(rotation, copy.LocalRotation);
        Assert.Equal(new Vector3(scale), copy.LocalScale);

        rig.Run(0.58);
        // The flight is not quite over at 0.58 s, hence the tolerance of 30; at 0.63 s the copy
        // must be destroyed.
        Assert.True(Vector3.Distance(end, copy.LocalPosition) < 30, $"{what} is at {copy.LocalPosition} near the end of its flight");
        rig.Run(0.05);
        Assert.True(copy.IsDestroyed, $"{what} is still there");
    }

    /// <summary>
    /// Two arrows are drawn, for (0, 0) and (4, 4), yet three fly: the extra one comes last and
    /// goes to the portrait. The opponent casts, so the target is the hero.
    /// </summary>
    [Fact]
    public void TheLastIceArrowFliesAtTheTargetsPortrait()
    {
        var rig = new SkillRig();
        rig.GiveOpponentTheMove();
        rig.Game.botControl.SetManaPoint(1);
        rig.Random.Enqueue(2, 0, 0, 4, 4);

        rig.Game.CastSkill(3, 1);
        var arrows = rig.Game.flyingLayer!.Children.Where(n => n.Name == "IceArrow").ToList();
        rig.Run(0.58);

        Assert.Equal(3, arrows.Count);
        Assert.True(Vector3.Distance(new Vector3(-160, -600, -5), arrows[^1].LocalPosition) < 30);
    }
}
