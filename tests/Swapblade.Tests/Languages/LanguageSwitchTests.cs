/*
 * Checks which language the texts come up in and how a choice is kept. The first test taps the
 * rows of the settings popup in a running menu, reads the preference that the tap wrote and seeds
 * a second menu with it. The second test skips the screens: it stores a value, makes the host
 * current and reads one menu text.
 */
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.Menu;
using Swapblade.Tests.Menu;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Languages;

public class LanguageSwitchTests
{
    const string LanguageRow = "SettingPopup/Panel/Options/Language/";

    [Fact]
    public void TheSettingsRowSwitchesTheRunningMenuAndTheChoiceOutlivesARestart()
    {
        var f = new MenuFixture();
        Assert.Equal("START", f.Text("ButtonStart/Text"));

        f.Tap("ButtonSetting");
        f.Tap(LanguageRow + "Languagevi");

        Assert.Equal("vi", f.Prefs.GetString(PlayerData.PLAYER_PREFS_LANGUAGE, ""));
        Assert.Equal("BẮT ĐẦU", f.Text("ButtonStart/Text"));
        Assert.Equal("Cài đặt", f.Text("SettingPopup/Panel/Banner/Title"));
        Assert.Equal("Cấp 1", f.Text("TextPlayerLevel"));

        // The restart is a second fixture given only the language key, so its Vietnamese texts
        // must come from that stored value.
        var again = new MenuFixture(p => p.SetString(PlayerData.PLAYER_PREFS_LANGUAGE, f.Prefs.GetString(PlayerData.PLAYER_PREFS_LANGUAGE, "")));
        Assert.Equal("BẮT ĐẦU", again.Text("ButtonStart/Text"));
        Assert.Equal("Cấp 1", again.Text("TextPlayerLevel"));

        again.Tap("ButtonSetting");
        again.Tap(LanguageRow + "Languageen");
        Assert.Equal("START", again.Text("ButtonStart/Text"));
        Assert.Equal("Level 1", again.Text("TextPlayerLevel"));
        Assert.Equal("en", again.Prefs.GetString(PlayerData.PLAYER_PREFS_LANGUAGE, ""));
    }

    [Theory]
    [InlineData("", "", "START")]
    [InlineData("", "vi", "BẮT ĐẦU")]
    [InlineData("en", "vi", "START")]
    [InlineData("vi", "en", "BẮT ĐẦU")]
    [InlineData("fr", "vi", "START")]
    [InlineData("klingon", "", "START")]
    [InlineData("VI", "", "BẮT ĐẦU")]
    public void TheStoredChoiceHoldsThenTheSystemsLanguageAndAnythingUnknownIsEnglish(string stored, string system, string start)
    {
        var host = TestHost.Create(systemLanguage: system);
        // An empty row leaves the key unset, which lets the system's language decide. A stored
        // "fr" gives English even on a "vi" system, so an unknown choice does not fall through to
        // the system's language.
        if (stored.Length > 0) host.Prefs.SetString(PlayerData.PLAYER_PREFS_LANGUAGE, stored);
        host.MakeCurrent();
        Assert.Equal(start, Texts.Menu.Start.ToString());
    }
}
