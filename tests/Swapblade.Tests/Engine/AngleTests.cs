/*
 * Checks that interpolating between two angles in degrees takes the shorter arc.
 */
using Swapblade.Engine.Core;
using Xunit;

namespace Swapblade.Tests.Engine;

public class AngleTests
{
    [Theory]
    [InlineData(0, 90, 0.5f, 45)]
    [InlineData(350, 10, 0.5f, 360)]
    [InlineData(10, 350, 0.25f, 5)]
    [InlineData(0, 270, 1f, -90)]
    [InlineData(0, 90, 2f, 90)]
    [InlineData(-720, 45, 1f, -675)]
    public void RotationsInterpolateTheShortWayRound(float from, float to, float t, float expected)
    {
        // 350 to 10 is +20 the short way, so half gives 360, left unwrapped. A t of 2 gives 90,
        // the same as 1.
        float got = Angle.Lerp(from, to, t);
        Assert.Equal(expected, got, 3);
        Assert.Equal(Angle.Normalize(expected), Angle.Normalize(got), 3);
    }
}
