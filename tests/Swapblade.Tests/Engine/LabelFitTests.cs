/*
 * Checks how a label fits its text into its box: it keeps the asked size if the text fits, shrinks
 * down to a smallest size if not, and past that cuts the text and ends it in an ellipsis. The
 * tests set the text, box or smallest size and then read DisplaySize, DisplayText or DisplayUtf8,
 * which reflect the latest settings. Widths are recomputed here from an estimated measure, so no
 * font is needed.
 */
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class LabelFitTests
{
    static readonly ITextMeasure Measure = EstimatedTextMeasure.Instance;

    /// <summary>
    /// Advances are shares of the font size, so their sum times the size gives the width in the
    /// box's units.
    /// </summary>
    static float Width(string text, float size) => text.Sum(c => Measure.Advance(c)) * size;

    static Label Make(string text, float w, float h, float size, bool wrap = false)
    {
        var host = TestHost.Create();
        var label = Ui.Text(host.SceneRoot, "L", text, 0, 0, w, h, size);
        label.Wrap = wrap;
        return label;
    }

    [Fact]
    public void FiguresChangingInPlaceAreDrawnRightAndAllocateNothing()
    {
        var label = Make("120", 300, 50, 32);
        // These two rounds of setting and reading go before the count starts, so that what is set
        // up on first use stays out of it.
        _ = label.DisplayUtf8;
        label.Text = "135";
        _ = label.DisplayUtf8;

        long before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = "999";
        var shown = label.DisplayUtf8;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Compared after the count is taken, because ToArray allocates. The bytes end in a zero,
        // and the longer "1000" below must move that end along.
        Assert.Equal("999\0"u8.ToArray(), shown);
        Assert.Equal(0, allocated);
        label.Text = "1000";
        Assert.Equal("1000\0"u8.ToArray(), label.DisplayUtf8);
    }

    [Theory]
    [InlineData("Lv. 3", 32f)]
    [InlineData("", 32f)]
    public void TextThatFitsKeepsItsSize(string text, float size)
    {
        var label = Make(text, 300, 50, size);
        Assert.Equal((size, text), (label.DisplaySize, label.DisplayText));
    }

    [Fact]
    public void ALabelTooLongShrinksThenEndsInAnEllipsis()
    {
        var label = Make("Stormcaller Kobold", 250, 40, 32);
        // The upper bound just under 32 demands a real shrink, while the next check demands that
        // no letter was lost.
        Assert.InRange(label.DisplaySize, 32 * Swapblade.Engine.UI.Label.DefaultMinShare, 31.99f);
        Assert.Equal("Stormcaller Kobold", label.DisplayText);
        Assert.True(Width(label.DisplayText, label.DisplaySize) <= 250);

        label.Text = "Grand Archmage Thelonius the Unyielding Stormbringer";
        Assert.Equal(32 * Swapblade.Engine.UI.Label.DefaultMinShare, label.DisplaySize, 3);
        Assert.EndsWith("…", label.DisplayText);
        Assert.StartsWith("Grand Archmage", label.DisplayText);
        Assert.True(Width(label.DisplayText, label.DisplaySize) <= 250);
        // The shown text already ends in an ellipsis; one more letter must bring it within an
        // ellipsis' width of the box's edge, or the cut came too early.
        Assert.True(Width(label.DisplayText + "x", label.DisplaySize) > 250 - Width("…", label.DisplaySize), "as much of the text as there is room for");
    }

    [Fact]
    public void AWrappedDescriptionShrinksThenCutsItsLastLine()
    {
        const string Description = "Gây sát thương kẻ địch, phá hủy tức thì 3 đến 5 vùng diện tích 2x2 ô trên bàn chơi.";
        var roomy = Make(Description, 300, 200, 26, wrap: true);
        Assert.Equal((26f, Description), (roomy.DisplaySize, roomy.DisplayText));

        // Same text and width as the roomy label, but 30 high instead of 200, so the height alone
        // forces the shrink and the cut.
        var tight = Make(Description, 300, 30, 26, wrap: true);
        Assert.Equal(26 * Swapblade.Engine.UI.Label.DefaultMinShare, tight.DisplaySize, 3);
        Assert.EndsWith("…", tight.DisplayText);
        Assert.True(tight.DisplayText.Length < Description.Length);
    }

    [Fact]
    public void ASmallestSizeOfItsOwnIsKeptAndTheFitFollowsTheBox()
    {
        var label = Make("Frostfang Wolf of the North", 200, 40, 30);
        // Replaces the default share: the size stops at exactly 24 and the rest is cut.
        label.MinFontSize = 24;
        Assert.Equal(24f, label.DisplaySize);
        Assert.EndsWith("…", label.DisplayText);

        // Resizing the node is enough to fit again; the text is not set anew, and the size returns
        // to the 30 first asked for.
        label.Node.Size = new System.Numerics.Vector2(1000, 40);
        Assert.Equal(30f, label.DisplaySize);
        Assert.Equal("Frostfang Wolf of the North", label.DisplayText);
    }

    [Fact]
    public void ALongOpponentNameStaysClearOfThePauseButton()
    {
        var f = new BattleFixture();
        var name = f.Host.SceneRoot.Find("BotName")!;
        var label = name.GetComponent<Label>()!;
        label.Text = "Grand Archmage Thelonius the Unyielding Stormbringer";

        var pause = f.Host.SceneRoot.Find("ButtonPause")!;
        // Position is the box's centre, so half the width leads to its right edge; the pause
        // button's left edge is found the same way.
        float right = name.Position.X + name.Size.X / 2;
        Assert.True(right < pause.Position.X - pause.Size.X / 2, "the name's box ends before the pause button");
        Assert.EndsWith("…", label.DisplayText);
        Assert.True(Width(label.DisplayText, label.DisplaySize) <= name.Size.X);
    }
}
