using System.Text.RegularExpressions;
using Swapblade.Battle;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Languages;
using Swapblade.Meta.Achievements;
using Swapblade.Meta.Challenges;
using Swapblade.Meta.Items;
using Swapblade.Meta.Missions;
using Swapblade.Screens;
using Swapblade.Screens.Catalogs;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Content;

/// <summary>
/// Every content file shipped in assets/, broken each way a disk, a download or a hand can break it: the game
/// says in one log line which file it could not use and what stands in, every screen still builds, and a
/// battle still starts and ends.
/// </summary>
public partial class ContentFileTests
{
    public static IEnumerable<object[]> Files()
    {
        var root = AssetStore.FindDefaultRoot();
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return [Path.GetRelativePath(root, file).Replace('\\', '/')];
    }

    // Each breakage turns the shipped text into the broken one (null: the file is gone).
    static readonly (string Name, Func<string, string?> Break)[] Breakages =
    [
        ("missing", _ => null),
        ("empty", _ => ""),
        ("truncated", text => text[..(text.Length / 2)]),
        ("not JSON", _ => "<html>404 Not Found</html>"),
        ("an array for an object", _ => "[1, 2, 3]"),
        ("a number for every list", text => FirstArray().Replace(text, "7", 1)),
        ("JSON null", _ => "null"),
        ("null entries", text => FirstArray().Replace(text, "[null, null]", 1)),
        ("largest integers", text => Numbers().Replace(text, "2147483647")),
        ("smallest integers", text => Numbers().Replace(text, "-2147483648")),
        ("numbers past the integers", text => Numbers().Replace(text, "1e40")),
    ];

    [GeneratedRegex(@"(?<=:\s*)-?\d+(\.\d+)?(?=\s*[,}\]])")]
    private static partial Regex Numbers();

    [GeneratedRegex(@"\[[\s\S]*\]")]
    private static partial Regex FirstArray();

    [Theory]
    [MemberData(nameof(Files))]
    public void ABrokenContentFileIsReportedOnceAndTheGameStillPlays(string file)
    {
        var shipped = File.ReadAllText(Path.Combine(AssetStore.FindDefaultRoot(), file));
        string asset = file[..file.LastIndexOf('.')];
        foreach (var (name, breakIt) in Breakages)
        {
            var broken = breakIt(shipped);
            var content = ContentFolder.With(file, broken);
            var lines = PlayEveryScreen(content, $"{file} {name}");
            int naming = lines.Count(l => l.Contains(asset, StringComparison.Ordinal));
            if (broken == shipped) continue;
            // A file whose numbers all lie in range may read well; a file that cannot be read never goes unsaid.
            if (name is "largest integers" or "smallest integers") Assert.True(naming <= 1, $"{file} {name}: {naming} lines name it");
            else Assert.True(naming == 1, $"{file} {name}: {naming} lines name it:\n{string.Join("\n", lines)}");
        }
    }

    /// <summary>The catalogues' readers, called also directly, since a screen that shows one may open only deep in the game.</summary>
    static readonly Action[] Catalogues =
    [
        () => SkillCatalog.Load(),
        () => ItemCatalog.Load(GameHost.Current?.Assets),
        () => ChallengeCatalog.Load(),
        () => DailyMissionCatalog.Load(),
        () => BadgeCatalog.Load(),
        () => LanguageTable.For(GameHost.Current?.Assets, Language.Vietnamese),
    ];

    /// <summary>Builds every scene for a while, then plays an autoplayed battle to its end; the log lines of the run.</summary>
    static List<string> PlayEveryScreen(string content, string what)
    {
        BattleOptions.Autoplay = true;
        try
        {
            var f = new BattleFixture(seed: 2, autoplay: true, assetRoot: content);
            Assert.True(f.Host.RunUntil(() => f.Game.isPause, 3000), $"{what}: the battle never ended");
            Assert.True(f.Game.BoardIsConsistent(), $"{what}: the board broke");
            foreach (var scene in SceneCatalog.Names)
            {
                f.Host.Scenes.Load(scene);
                f.Host.RunSeconds(1);
                Assert.NotEmpty(f.Host.SceneRoot.Children);
            }
            foreach (var read in Catalogues) read();
            return [.. f.Host.LogSink.Lines];
        }
        finally
        {
            BattleOptions.Autoplay = false;
        }
    }
}
