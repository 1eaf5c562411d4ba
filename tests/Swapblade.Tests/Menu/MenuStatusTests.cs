using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Menu;

public class MenuStatusTests
{
    [Fact]
    public void TheMenuOpensWithItsPopupsClosed()
    {
        var f = new MenuFixture();

        Assert.False(f.Find("SettingPopup").ActiveSelf);
        Assert.False(f.Find("ItemPopup").ActiveSelf);
        Assert.False(f.Find("PlayerStatusPopup").ActiveSelf);
        Assert.Equal("Level 1", f.Text("TextPlayerLevel"));
    }
}
