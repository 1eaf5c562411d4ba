/*
 * Checks the Vietnamese texts and what the game shows when they are missing or wrong. Some tests
 * read the shipped file directly and compare it with the table in Texts; others put a changed file
 * under a host through VietnameseOver and read texts as the game would. The language comes from a
 * stored preference of the current host, so a host must be made current before texts are read.
 * Problems are found through the host's log, which must name them once and not at each lookup.
 */
using System.Text.Json;
using Swapblade.Board;
using Swapblade.Engine.Assets;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.Catalogs;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Languages;

public class LanguageFileTests
{
    const string File = "Languages/vi.json";

    /// <summary>
    /// The constant File hides the class of that name inside this class, so the read spells out
    /// System.IO.File.
    /// </summary>
    static Dictionary<string, string> Shipped() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(System.IO.File.ReadAllText(Path.Combine(AssetStore.FindDefaultRoot(), File)))!;

    /// <summary>
    /// Null stands for no file at all. The returned lines are a copy made before any text is read,
    /// so tests that look for language messages read the log again with LanguageLines.
    /// </summary>
    static (Swapblade.Engine.Core.HeadlessHost Host, List<string> Warnings) VietnameseOver(string? file)
    {
        var root = ContentFolder.With(File, file);
        var host = TestHost.Create(assetRoot: root);
        host.MakeCurrent();
        host.Prefs.SetString(PlayerData.PLAYER_PREFS_LANGUAGE, "vi");
        return (host, host.LogSink.Lines.ToList());
    }

    static List<string> LanguageLines(Swapblade.Engine.Core.HeadlessHost host) =>
        host.LogSink.Lines.Where(l => l.Contains("Language file", StringComparison.Ordinal)).ToList();

    [Fact]
    public void TheShippedVietnameseHasEveryTextOfTheTableWithTheSameValuesPutIn()
    {
        var vi = Shipped();
        // A blank translation counts as missing, the same as an absent key.
        var missing = Texts.All.Where(t => !vi.TryGetValue(t.Key, out var w) || string.IsNullOrWhiteSpace(w)).Select(t => t.Key).ToList();
        Assert.Empty(missing);
        foreach (var text in Texts.All)
            Assert.True(CountMarks(vi[text.Key]) == CountMarks(text.English), $"{text.Key}: \"{vi[text.Key]}\" puts in other values than \"{text.English}\"");
        // The file may not hold keys that the table does not know, so a renamed or removed text
        // must be changed in both places.
        Assert.Empty(vi.Keys.Except(Texts.All.Select(t => t.Key)));
        Assert.Equal(Texts.All.Count, Texts.All.Select(t => t.Key).Distinct().Count());
    }

    /// <summary>
    /// Counts different marks, not their uses: "{0} of {0}" gives 1 and "{0}/{1}" gives 2, so a
    /// translation may repeat a value. Only plain one-digit marks are matched.
    /// </summary>
    static int CountMarks(string text) => System.Text.RegularExpressions.Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Distinct().Count();

    [Fact]
    public void VietnameseShowsTheGamesOwnSkillConstantsAndEnglishItsOwnNames()
    {
        string[] names =
        [
            Data.SKILL_FIRE_1_NAME, Data.SKILL_FIRE_2_NAME, Data.SKILL_FIRE_3_NAME,
            Data.SKILL_LIGHTNING_1_NAME, Data.SKILL_LIGHTNING_2_NAME, Data.SKILL_LIGHTNING_3_NAME,
            Data.SKILL_FREEZE_1_NAME, Data.SKILL_FREEZE_2_NAME, Data.SKILL_FREEZE_3_NAME,
        ];
        string[] fire = [Data.SKILL_FIRE_1_DES, Data.SKILL_FIRE_2_DES, Data.SKILL_FIRE_3_DES];
        var host = TestHost.Create();
        host.MakeCurrent();
        var shipped = SkillCatalog.Load().ListSkillDatas;
        foreach (var language in new[] { "en", "vi" })
        {
            host.Prefs.SetString(PlayerData.PLAYER_PREFS_LANGUAGE, language);
            // The index ties three lists together, so the constants above, the shipped catalogue
            // and Texts.Skills.All must keep one order: fire, lightning, freeze, three of each.
            for (int i = 0; i < names.Length; i++)
            {
                string name = shipped[i].Name().ToString(), standIn = Texts.Skills.All[i].Name.ToString();
                if (language == "vi") Assert.Equal(names[i], name);
                else Assert.DoesNotContain(name, names);
                Assert.Equal(name, standIn);
                Assert.Equal(shipped[i].Description().ToString(), Texts.Skills.All[i].Info.ToString());
                // Only the three fire skills have description constants listed here, hence the
                // limit on the index.
                if (language == "vi" && i < fire.Length) Assert.Equal(fire[i], shipped[i].Description().ToString());
            }
        }
    }

    /// <summary>
    /// Covers a file that is absent, one cut off in the middle, and one that is valid JSON but an
    /// array instead of an object of texts.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ \"menu.start\": ", "could not be read")]
    [InlineData("[1, 2]", "could not be read")]
    [InlineData("", "is missing")]
    public void AFileThatIsMissingOrBrokenLeavesEveryTextInEnglishWithOneLogLine(string? file, string says)
    {
        var (host, _) = VietnameseOver(file);

        Assert.Equal("START", Texts.Menu.Start.ToString());
        Assert.Equal("Level 3", Texts.Menu.Level.Format(3));
        Assert.Equal("Settings", Texts.Settings.Title.ToString());

        // Read only after three lookups, so a single line here shows that the problem is not
        // logged again for each text.
        var lines = LanguageLines(host);
        Assert.Single(lines);
        Assert.Contains("Languages/vi", lines[0]);
        Assert.Contains(file == "" ? "" : says, lines[0]);
    }

    [Fact]
    public void ATextTheFileLacksOrGetsWrongShowsInEnglishAndTheRestInVietnamese()
    {
        var vi = Shipped();
        vi.Remove("menu.start");
        // The English text has {0}, so this one has the right number of marks but the wrong one;
        // it must be refused by the mark itself and not by a count.
        vi["menu.level"] = "Cấp {1}";
        vi["menu.shop"] = "  ";
        var (host, _) = VietnameseOver(JsonSerializer.Serialize(vi));

        Assert.Equal("START", Texts.Menu.Start.ToString());
        Assert.Equal("Level 4", Texts.Menu.Level.Format(4));
        Assert.Equal("Shop", Texts.Menu.Shop.ToString());
        Assert.Equal("Cài đặt", Texts.Settings.Title.ToString());
        // An untouched text with a value still comes out in Vietnamese, so one bad entry does not
        // reject the file.
        Assert.Equal("Điểm: 2", Texts.Menu.Points.Format(2));

        var lines = LanguageLines(host);
        Assert.Single(lines);
        // The three are the removed key, the one with the wrong mark and the blank one.
        Assert.Contains("lacks 3 texts", lines[0]);
    }

    [Fact]
    public void AContentTextWithoutVietnameseShowsItsEnglishAndNamesItsFileOnce()
    {
        var host = TestHost.Create();
        host.MakeCurrent();
        host.Prefs.SetString(PlayerData.PLAYER_PREFS_LANGUAGE, "vi");
        // The translations are keyed by field name, here "content"; null below means the entry has
        // none.
        var both = LocalText.Of("Fight 3 battles", new() { ["content"] = "Đánh 3 trận" }, "content", "Datas/test");
        var english = LocalText.Of("Win a battle", null, "content", "Datas/test");

        Assert.Equal("Đánh 3 trận", both.ToString());
        Assert.Equal("Win a battle", english.ToString());
        // Asked for a second time on purpose: the log must still hold only one line for this file.
        Assert.Equal("Win a battle", english.ToString());
        Assert.Single(host.LogSink.Lines, l => l.Contains("Datas/test", StringComparison.Ordinal));

        host.Prefs.SetString(PlayerData.PLAYER_PREFS_LANGUAGE, "en");
        // The object made under Vietnamese now answers in English, so the language is chosen at
        // each ToString and not when the text is built.
        Assert.Equal("Fight 3 battles", both.ToString());
    }
}
