/*
 * Checks the generated map terrain as plain geometry, without a host or a scene. Road samples,
 * land boards and scenery are produced for a given number of stages and measured against the sizes
 * in MapLayout, whose members are imported statically. Scenery is built from the road and the
 * boards, so those two are made first.
 */
using System.Numerics;
using Swapblade.Screens.Map;
using Xunit;
using static Swapblade.Screens.Map.MapLayout;

namespace Swapblade.Tests.Map;

public class MapTerrainTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(18)]
    [InlineData(40)]
    public void SceneryAndBoardsKeepOffTheRoadTheStagesAndEachOther(int stages)
    {
        // Counts from a single stage up to 40, well beyond the table's 18, go through the same
        // rules.
        var path = MapTerrain.RoadSamples(stages);
        var signs = MapTerrain.Signs(stages);
        var scenery = MapTerrain.Scenery(path, signs, stages);

        Assert.NotEmpty(scenery);
        foreach (var (at, _, _) in scenery)
        {
            Assert.All(path, p => Assert.True(Vector2.Distance(p, at) >= RoadWidth / 2 + RoadEdge, $"{at} on the road"));
            for (int i = 0; i < stages; i++) Assert.True(Vector2.Distance(StagePosition(i), at) >= StageSize / 2, $"{at} on stage {i + 1}");
            // The count of 1 is the piece itself at distance 0; a second piece closer than the gap
            // makes it 2.
            Assert.Equal(1, scenery.Count(o => Vector2.Distance(o.At, at) < SceneryGap));
        }
        // A board is a rectangle, so it is tested per axis: a road sample is on it only when it is
        // too near in both X and Y.
        foreach (var (_, sign) in signs)
            Assert.All(path, p => Assert.False(
                MathF.Abs(p.X - sign.X) < SignSize.X / 2 + RoadWidth / 2 && MathF.Abs(p.Y - sign.Y) < SignSize.Y / 2 + RoadWidth / 2,
                $"board at {sign} stands on the road at {p}"));
    }

    [Fact]
    public void TheRoadRunsFromBelowTheFirstStageToBeyondTheLastInEvenSteps()
    {
        var path = MapTerrain.RoadSamples(18);

        Assert.True(path[0].Y < StagePosition(0).Y);
        Assert.True(path[^1].Y > StagePosition(17).Y);
        // Neighbouring samples may be 0.9 to 1.2 spacings apart, which rules out gaps and pile-ups
        // while leaving some play.
        for (int i = 1; i < path.Count; i++) Assert.InRange(Vector2.Distance(path[i], path[i - 1]), RoadDabSpacing * 0.9f, RoadDabSpacing * 1.2f);
        Assert.True(ContentTop(18) > path[^1].Y);
    }

    [Fact]
    public void EachLandHasItsBoardAndTheLandsFollowTheStagesInOrder()
    {
        var signs = MapTerrain.Signs(18);

        Assert.Equal(Enumerable.Range(0, Lands.Length), signs.Select(s => s.Land));
        Assert.Equal(0, MapTerrain.LandAt(StagePosition(0).Y, 18));
        Assert.Equal(Lands.Length - 1, MapTerrain.LandAt(StagePosition(17).Y, 18));
        // Neighbouring stages may share a land, but the land's index must not drop from one stage
        // to the next.
        for (int i = 1; i < 18; i++)
            Assert.True(MapTerrain.LandAt(StagePosition(i).Y, 18) >= MapTerrain.LandAt(StagePosition(i - 1).Y, 18));
    }
}
