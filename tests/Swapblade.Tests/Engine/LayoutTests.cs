/*
 * Checks the helpers that place nodes in a parent: AnchorTo puts one node against an edge, corner
 * or centre, and Lineup puts several one after another along a direction. The origin is the
 * parent's centre, y grows upwards, and a node's position is its own centre, so each expected
 * number is an edge plus or minus half a size. A Lineup carries its place from call to call, so
 * the order of its Add and Gap calls matters.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Xunit;

namespace Swapblade.Tests.Engine;

public class LayoutTests
{
    static Node Parent(float w, float h) => new("Panel") { Size = new Vector2(w, h) };

    static Node Child(Node parent, float w, float h, float x = 0, float y = 0)
    {
        var node = new Node("Child") { Size = new Vector2(w, h), LocalPosition = new Vector3(x, y, 0) };
        parent.AddChild(node);
        return node;
    }

    /// <summary>
    /// Drops the depth, which most cases do not care about.
    /// </summary>
    static Vector2 At(Node node) => new(node.LocalPosition.X, node.LocalPosition.Y);

    [Theory]
    [InlineData(Anchor.Centre, 0, 0)]
    [InlineData(Anchor.Top, 0, 180)]
    [InlineData(Anchor.Bottom, 0, -180)]
    [InlineData(Anchor.Left, -250, 0)]
    [InlineData(Anchor.Right, 250, 0)]
    [InlineData(Anchor.TopLeft, -250, 180)]
    [InlineData(Anchor.TopRight, 250, 180)]
    [InlineData(Anchor.BottomLeft, -250, -180)]
    [InlineData(Anchor.BottomRight, 250, -180)]
    public void AnAnchoredChildTouchesTheEdgesItIsAnchoredTo(Anchor anchor, float x, float y)
    {
        // The panel's right edge is at 300 and its top at 200. Half the child's 100 by 40 comes
        // off, leaving 250 and 180.
        var child = Child(Parent(600, 400), 100, 40).AnchorTo(anchor);
        Assert.Equal(new Vector2(x, y), At(child));
    }

    [Theory]
    [InlineData(Anchor.TopLeft, -240, 160)]
    [InlineData(Anchor.BottomRight, 220, -150)]
    [InlineData(Anchor.Centre, -10, 5)]
    public void PaddingKeepsAnAnchoredChildInFromEachEdge(Anchor anchor, float x, float y)
    {
        // 10 in from the left, 20 from the top, 30 from the right, 30 from the bottom.
        var child = Child(Parent(600, 400), 100, 40).AnchorTo(anchor, new Padding(10, 20, 30, 30));
        // Top left gives -300 + 10 + 50 = -240 and 200 - 20 - 20 = 160. A centred child moves by
        // half the difference of opposite paddings: (10 - 30) / 2 = -10 across and (30 - 20) / 2 =
        // 5 up.
        Assert.Equal(new Vector2(x, y), At(child));
    }

    [Fact]
    public void AnOffsetMovesAnAnchoredChildRightAndUpAndItsDepthStays()
    {
        var child = Child(Parent(600, 400), 100, 40);
        child.LocalPosition = new Vector3(0, 0, 3);
        child.AnchorTo(Anchor.Bottom, Padding.All(10), new Vector2(15, 5));
        // From the bottom edge: -200 + 10 of padding + 20 of half height + 5 of offset = -165.
        // Equal side paddings cancel out, so x is the offset alone.
        Assert.Equal(new Vector3(15, -165, 3), child.LocalPosition);
    }

    [Fact]
    public void ANodeWithoutAParentCannotBeAnchored()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new Node("Loose").AnchorTo(Anchor.Top));
        // The message names the node, so that the failing one can be found in a large screen.
        Assert.Contains("Loose", error.Message);
    }

    [Fact]
    public void ALineupOfThreeChildrenPlacesThemEdgeToEdgeWithItsSpacing()
    {
        var panel = Parent(400, 600);
        // Starts at 300 - 20 = 280. The first child takes 280 to 240, the second 230 to 170, the
        // third 160 to 140, and Next stands at 130 with the spacing already taken off. The x of 7
        // shows that the cross axis is left alone.
        var line = Lineup.FromEdge(panel, Direction.Down, spacing: 10, Padding.All(20));
        var a = line.Add(Child(panel, 200, 40, x: 7));
        var b = line.Add(Child(panel, 200, 60));
        var c = line.Add(Child(panel, 100, 20));
        Assert.Equal(new Vector2(7, 260), At(a));
        Assert.Equal(new Vector2(0, 200), At(b));
        Assert.Equal(new Vector2(0, 150), At(c));
        Assert.Equal(130, line.Next);
    }

    [Theory]
    [InlineData(Direction.Up, -260, -180)]
    [InlineData(Direction.Right, -160, -60)]
    [InlineData(Direction.Left, 160, 60)]
    public void ALineupGrowsFromTheEdgeItStartsAt(Direction direction, float first, float second)
    {
        var panel = Parent(400, 600);
        // Upwards it starts at -300 + 20 = -280: the first centre is -260, and the second is -240
        // + 20 + 40 = -180. Right and Left work alike on the width of 400 and mirror each other.
        var line = Lineup.FromEdge(panel, direction, spacing: 20, Padding.All(20));
        var a = line.Add(Child(panel, 40, 40, x: 3, y: 3));
        var b = line.Add(Child(panel, 120, 80, x: 3, y: 3));
        bool vertical = direction == Direction.Up;
        Assert.Equal(vertical ? new Vector2(3, first) : new Vector2(first, 3), At(a));
        Assert.Equal(vertical ? new Vector2(3, second) : new Vector2(second, 3), At(b));
    }

    [Fact]
    public void AGapTakesThePlaceOfTheSpacingBeforeTheNextNodeOnly()
    {
        var panel = Parent(400, 600);
        var line = new Lineup(Direction.Right, start: 0, spacing: 10);
        // The nodes cover 5 to 55, 85 to 135 and 145 to 195: the gap of 30 stands in for the
        // spacing of 10, which is back for the third node.
        var first = line.Gap(5).Add(Child(panel, 50, 10));
        var second = line.Gap(30).Add(Child(panel, 50, 10));
        var third = line.Add(Child(panel, 50, 10));
        Assert.Equal([30f, 110f, 170f], new[] { first, second, third }.Select(n => n.LocalPosition.X));
    }

    [Fact]
    public void ACentredRowSitsEvenlyAboutItsCentre()
    {
        var panel = Parent(600, 400);
        var left = Child(panel, 224, 92, y: -135);
        var right = Child(panel, 224, 92, y: -135);
        // Both widths and the spacing make 472, so the row runs from -236 to 236 and the first
        // centre is -236 + 112 = -124.
        Lineup.Centred(Direction.Right, 24, 0, left, right);
        Assert.Equal(new Vector2(-124, -135), At(left));
        Assert.Equal(new Vector2(124, -135), At(right));
    }

    [Fact]
    public void ACentredColumnPutsItsFirstChildOnTop()
    {
        var panel = Parent(600, 400);
        var nodes = new[] { Child(panel, 10, 30), Child(panel, 10, 50), Child(panel, 10, 10) };
        // Heights and spacings add up to 100, so about a centre of 100 the column starts at 150
        // and goes down.
        Lineup.Centred(Direction.Down, 5, 100, nodes);
        Assert.Equal([135f, 90f, 55f], nodes.Select(n => n.LocalPosition.Y));
    }

    [Fact]
    public void ARowSharesOneLineAndIsAsTallAsItsTallestNode()
    {
        var panel = Parent(400, 600);
        var line = new Lineup(Direction.Down, start: 100, spacing: 10);
        Node caption = Child(panel, 100, 20, x: -50), value = Child(panel, 100, 40, x: 50);
        // Nodes added in one call share a centre line. The tallest, 40, sets the row's height: it
        // runs from 100 to 60, and after the spacing the next node starts at 50.
        line.Add(caption, value);
        var below = line.Add(Child(panel, 10, 10));
        Assert.Equal(new Vector2(-50, 80), At(caption));
        Assert.Equal(new Vector2(50, 80), At(value));
        Assert.Equal(45, below.LocalPosition.Y);
    }

    [Fact]
    public void ASizeOnlyNodeOrPanelStandsAtItsParentsCentreForAHelperToPlace()
    {
        var parent = Parent(600, 400);
        var node = Swapblade.Screens.Widgets.Ui.Node(parent, "Box", new Vector2(100, 40)).AnchorTo(Anchor.Right);
        var panel = Swapblade.Screens.Widgets.Ui.Panel(parent, "Frame", new Vector2(300, 200));
        Assert.Equal(new Vector2(250, 0), At(node));
        Assert.Equal((Vector2.Zero, new Vector2(300, 200)), (At(panel), panel.Size));
        // The rim is larger than the panel by 6 on each side, yet the panel node's own size stays
        // as asked, so layout ignores the rim.
        Assert.Equal(new Vector2(312, 212), panel.FindChild("Rim")!.Size);
        Assert.Equal(new Vector2(300, 200), panel.FindChild("Panel")!.Size);
    }
}
