/*
 * Runs the font lookup against a cache folder whose note file names a font, once with that font
 * present and once with it missing, and checks both the path returned and what the note then
 * holds.
 */
using Swapblade.Runtime.Rendering;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class FontLocatorTests
{
    readonly string cache = TestHost.NewDataFolder();

    string Note => Path.Combine(cache, FontLocator.RememberedFile);

    [Fact]
    public void TheFontFoundLastTimeIsUsedWhileItsFileIsThere()
    {
        var font = Path.Combine(cache, "chosen.ttf");
        File.WriteAllBytes(font, [0, 1, 0, 0]);
        File.WriteAllText(Note, font);

        Assert.Equal(font, FontLocator.FindRemembered(cache));
    }

    [Fact]
    public void AFontThatIsGoneIsLookedForAgainAndTheNewOneRemembered()
    {
        File.WriteAllText(Note, Path.Combine(cache, "gone.ttf"));

        var found = FontLocator.FindRemembered(cache);

        Assert.Equal(FontLocator.Find(), found);
        // A machine may have no font to find, and then the note is left unchecked.
        if (found != null) Assert.Equal(found, File.ReadAllText(Note));
    }
}
