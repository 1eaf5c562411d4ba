using System.Numerics;
using Swapblade.Battle.Rules;
using Swapblade.Board;
using Xunit;

namespace Swapblade.Tests.Battle.Rules;

public class SwapGestureTests
{
    /// <summary>A drag from (3, 3), in screen units with y up: where it goes.</summary>
    [Theory]
    [InlineData(40, 0, 4, 3)] // right
    [InlineData(-40, 10, 2, 3)] // mostly left
    [InlineData(5, 30, 3, 2)] // up on the screen is the row above
    [InlineData(0, -0.01f, 3, 4)] // the shortest drag down counts
    [InlineData(-30, 30, 3, 2)] // an exact diagonal is vertical
    [InlineData(30, -30, 3, 4)]
    public void ADragGoesAlongItsDominantAxis(float dx, float dy, int x, int y) =>
        Assert.Equal(new TilePoint(x, y), SwapGesture.DraggedTo(new TilePoint(3, 3), new Vector2(dx, dy)));

    [Fact]
    public void ADragOverTheEdgeGoesOffTheBoardAndOnlyDirectNeighboursAreTappedIntoASwap()
    {
        Assert.False(SwapGesture.DraggedTo(new TilePoint(0, 0), new Vector2(0, 50)).IsOnBoard);
        Assert.False(SwapGesture.DraggedTo(new TilePoint(7, 5), new Vector2(50, 0)).IsOnBoard);

        var at = new TilePoint(3, 3);
        Assert.All(new TilePoint[] { new(2, 3), new(4, 3), new(3, 2), new(3, 4) }, p => Assert.True(SwapGesture.AreNeighbours(at, p)));
        Assert.All(new TilePoint[] { new(4, 4), new(2, 2), new(3, 3), new(5, 3), new(3, 1) }, p => Assert.False(SwapGesture.AreNeighbours(at, p)));
    }
}
