using System.Numerics;
using static Swapblade.Screens.Map.MapLayout;

namespace Swapblade.Screens.Map;

/// <summary>
/// The lie of the map's land: the road's points, where one land gives way to the next, where the land name
/// boards stand and where the scenery grows. Scattered by a fixed rule, so the map looks the same on every
/// visit, and always clear of the road, the stages, the boards and each other.
/// </summary>
public static class MapTerrain
{
    /// <summary>Points along the road at even spacing, from below the first stage to beyond the last.</summary>
    public static List<Vector2> RoadSamples(int stageCount)
    {
        var points = new List<Vector2>();
        const float Dt = 0.005f;
        var last = RoadPoint(-RoadBefore);
        points.Add(last);
        float run = 0;
        for (float t = -RoadBefore + Dt; t <= stageCount - 1 + RoadAfter; t += Dt)
        {
            var p = RoadPoint(t);
            run += Vector2.Distance(p, last);
            last = p;
            if (run < RoadDabSpacing) continue;
            points.Add(p);
            run = 0;
        }
        return points;
    }

    /// <summary>The height at which the road leaves the land before for this one: halfway between their stages.</summary>
    public static float LandBorder(int land, int stageCount)
    {
        int first = 0;
        while (first < stageCount && LandOf(first, stageCount) < land) first++;
        return first == 0 ? ViewBottom : (StagePosition(first - 1).Y + StagePosition(first).Y) / 2;
    }

    /// <summary>Where each land's name board stands: where the road enters it, on the side the road leaves open.</summary>
    public static List<(int Land, Vector2 At)> Signs(int stageCount)
    {
        var signs = new List<(int, Vector2)>();
        for (int land = 0; land < Lands.Length; land++)
        {
            float y = land == 0 ? FirstStageY + SignAboveFirstStage : LandBorder(land, stageCount);
            if (land > 0 && y <= LandBorder(land - 1, stageCount)) continue;
            float roadX = RoadPoint((y - FirstStageY) / StageStep).X;
            signs.Add((land, new Vector2(roadX > 0 ? -SignX : SignX, y)));
        }
        return signs;
    }

    /// <summary>Trees, bushes and rocks of each land on the open ground beside the road, back (top) to front.</summary>
    public static List<(Vector2 At, string Sprite, float Scale)> Scenery(List<Vector2> path, List<(int Land, Vector2 At)> signs, int stageCount)
    {
        var spots = new List<(Vector2 At, string Sprite, float Scale)>();
        float top = ContentTop(stageCount) - 60;
        int row = 0;
        for (float y = ViewBottom + 40; y < top; y += SceneryRowStep, row++)
            for (int side = -1; side <= 1; side += 2)
            {
                uint h = Hash(row * 2 + (side > 0 ? 1 : 0));
                float x = side * (SceneryMinX + (h % 1000) / 1000f * (SceneryMaxX - SceneryMinX));
                var at = new Vector2(x, y + (h >> 10) % 40);
                if (!ClearOfRoad(path, at) || NearSign(signs, at) || NearStage(at, stageCount) || Crowded(spots, at)) continue;
                var scenery = Lands[LandAt(at.Y, stageCount)].Scenery;
                float scale = 0.8f + (h >> 16) % 40 / 100f;
                spots.Add((at, scenery[(int)((h >> 20) % (uint)scenery.Length)], scale));
            }
        spots.Sort((a, b) => b.At.Y.CompareTo(a.At.Y));
        return spots;
    }

    public static int LandAt(float y, int stageCount)
    {
        int land = 0;
        while (land + 1 < Lands.Length && y > LandBorder(land + 1, stageCount)) land++;
        return land;
    }

    public static bool ClearOfRoad(List<Vector2> path, Vector2 at)
    {
        foreach (var p in path)
            if (Vector2.Distance(p, at) < SceneryRoadClearance) return false;
        return true;
    }

    static bool Crowded(List<(Vector2 At, string Sprite, float Scale)> spots, Vector2 at)
    {
        foreach (var spot in spots)
            if (Vector2.Distance(spot.At, at) < SceneryGap) return true;
        return false;
    }

    static bool NearSign(List<(int Land, Vector2 At)> signs, Vector2 at)
    {
        foreach (var (_, sign) in signs)
            if (Vector2.Distance(sign, at) < SignClearance) return true;
        return false;
    }

    static bool NearStage(Vector2 at, int stageCount)
    {
        for (int i = 0; i < stageCount; i++)
            if (Vector2.Distance(StagePosition(i), at) < StageSize) return true;
        return false;
    }

    /// <summary>A fixed scramble of an integer: scattered looks that never change.</summary>
    static uint Hash(int n)
    {
        uint x = (uint)n * 0x9E3779B1u + 0x7F4A7C15u;
        x ^= x >> 15;
        x *= 0x2C1B3C6Du;
        x ^= x >> 12;
        x *= 0x297A2D39u;
        return x ^ (x >> 15);
    }
}
