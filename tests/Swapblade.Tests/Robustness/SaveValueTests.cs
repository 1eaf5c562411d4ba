/*
 * Writes broken save files by hand, opens them through FilePreferenceStore and checks what
 * PlayerData gives back and what was logged. A case in Cases carries the save, the key at fault
 * and an expected text such as "coins=10 level=9"; Read takes the names from that text, calls the
 * matching getters and builds a text of the same form to compare. A second key in the expected
 * text, such as the level, shows that the damage stays with the bad one. The other test reopens
 * one folder three times to follow a key stored under two types until a set settles it.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// A save written by hand or by a broken disk with values out of any sane range, of the wrong kind, or twice: each
/// key is brought into range where it is read with one line, only that key falls back, and no progress is lost.
/// </summary>
public class SaveValueTests
{
    /// <summary>
    /// The stores, the host and the save with lives a year ahead share this instant, so "ahead" is
    /// measured from the same now that the game sees.
    /// </summary>
    static readonly DateTime Now = new(2026, 5, 6, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The columns are a description, the save's text, the key that exactly one log line must
    /// mention, and the values to read back. The name cases fix the limit at 12 UTF-16 units:
    /// "abcdefghijk" is 11, and the emoji after it takes units 12 and 13, so a cut at 12 would
    /// leave half a character and the name ends at 11 instead. Coins of 1e12 stop at int.MaxValue,
    /// while a value of the wrong kind gives the default.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases() => new()
    {
        { "a name of 200,000 characters", """{"string":{"PLAYER_NAME":"@"}}""".Replace("@", new string('n', 200_000)), "PLAYER_NAME", "name=nnnnnnnnnnnn" },
        { "a name cut inside a character", """{"string":{"PLAYER_NAME":"abcdefghijk😀xyz"}}""", "PLAYER_NAME", "name=abcdefghijk" },
        { "full lives a year ahead", """{"string":{"PLAYER_PREFS_TIME_FULL_LIFE":"AHEAD"}}""".Replace("AHEAD", TimeText.Format(Now.AddYears(1))), "PLAYER_PREFS_TIME_FULL_LIFE", "wait=all-lives" },
        { "a key in two sections, the whole number first", """{"int":{"PLAYER_COIN":500},"string":{"PLAYER_COIN":"lots"}}""", "PLAYER_COIN", "coins=500" },
        { "a key in two sections, the whole number second", """{"float":{"PLAYER_COIN":2.5},"int":{"PLAYER_COIN":500}}""", "PLAYER_COIN", "coins=500" },
        { "a text where a whole number belongs", """{"int":{"PLAYER_COIN":"lots","PLAYER_LEVEL":9}}""", "PLAYER_COIN", "coins=10 level=9" },
        { "a list where a number belongs", """{"float":{"PLAYER_ATTACK":[1,2,{"a":3}]},"int":{"PLAYER_LEVEL":9}}""", "PLAYER_ATTACK", "attack=5 level=9" },
        { "a yes where a text belongs", """{"string":{"PLAYER_NAME":true},"int":{"PLAYER_LEVEL":9}}""", "PLAYER_NAME", "name=Varonis level=9" },
        { "coins beyond a whole number", """{"int":{"PLAYER_COIN":1e12,"PLAYER_LEVEL":9}}""", "PLAYER_COIN", "coins=2147483647 level=9" },
        { "a last reset in the year 99999", """{"int":{"YEAR":99999,"MONTH":5,"DAY":6}}""", "YEAR", "year=0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachValueIsBroughtIntoRangeWithOneLineAndOnlyItFallsBack(string what, string save, string key, string expected)
    {
        var dir = TestHost.NewDataFolder();
        File.WriteAllText(Path.Combine(dir, FilePreferenceStore.FileName), save);
        var storeLog = new LogSink();
        using var store = FilePreferenceStore.Open(dir, new ManualClock(Now), storeLog);
        var host = TestHost.Create(store, clock: new ManualClock(Now));
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();

        // The getters must run before the logs are counted, because a value out of range is
        // noticed when it is read, not when the store opens.
        var read = Read(host, expected);
        host.Prefs.Flush();

        Assert.True(expected == read, $"{what}: read {read}");
        // Opening the store and reading through the host write to different logs, so both are
        // searched. A problem reported at both stages would give two lines and fail.
        var lines = storeLog.Lines.Concat(host.LogSink.Lines).Where(l => l.Contains(key, StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1, $"{what}: {lines.Count} lines about {key}: {string.Join(" | ", lines)}");
        // A file set aside as broken would mean that the whole save was given up for one bad
        // value.
        Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), $"{what}: reading took {stopwatch.Elapsed}");
    }

    [Fact]
    public void AKeyHeldTwiceKeepsItsProgressAcrossSavesUntilTheGameSetsIt()
    {
        var dir = TestHost.NewDataFolder();
        File.WriteAllText(Path.Combine(dir, FilePreferenceStore.FileName), """{"float":{"PLAYER_COIN":2.5},"int":{"PLAYER_COIN":500}}""");
        using (var store = FilePreferenceStore.Open(dir, new ManualClock(Now), new LogSink()))
        {
            // Setting an unrelated key makes the flush write the file anew, and both coin entries
            // have to survive that rewrite.
            store.SetInt("PLAYER_LEVEL", 4);
            store.Flush();
        }
        using (var store = FilePreferenceStore.Open(dir, new ManualClock(Now), new LogSink()))
        {
            Assert.Equal(500, store.GetInt("PLAYER_COIN"));
            Assert.Equal(2.5f, store.GetFloat("PLAYER_COIN"));
            // Setting the whole number settles the clash: at the next opening the float is gone
            // and reads as 0, and nothing is logged.
            store.SetInt("PLAYER_COIN", 510);
            store.Flush();
        }
        var log = new LogSink();
        using var settled = FilePreferenceStore.Open(dir, new ManualClock(Now), log);
        Assert.Equal(510, settled.GetInt("PLAYER_COIN"));
        Assert.Equal(0f, settled.GetFloat("PLAYER_COIN"));
        Assert.Empty(log.Lines);
    }

    static string Read(HeadlessHost host, string expected)
    {
        var parts = new List<string>();
        // Splits at spaces and keeps what stands before the '=', so "coins=10 level=9" gives coins
        // and level. A part without '=' would throw, and an expected value cannot hold a space.
        foreach (var name in expected.Split(' ').Select(p => p[..p.IndexOf('=')]))
        {
            // The switch binds tighter than the plus signs, so its result is what gets appended
            // after the '='.
            parts.Add(name + "=" + name switch
            {
                "name" => PlayerData.GetPlayerName(),
                "coins" => PlayerData.GetPlayerCoin().ToString(System.Globalization.CultureInfo.InvariantCulture),
                "level" => PlayerData.GetPlayerLevel().ToString(System.Globalization.CultureInfo.InvariantCulture),
                "attack" => PlayerData.GetPlayerAttack().ToString(System.Globalization.CultureInfo.InvariantCulture),
                "year" => PlayerData.GetYear().ToString(System.Globalization.CultureInfo.InvariantCulture),
                "wait" => LivesWait(host),
                _ => throw new ArgumentException(name),
            });
        }
        return string.Join(" ", parts);
    }

    // The lives as the menu shows them: none yet, and no longer a wait than all of them take.
    static string LivesWait(HeadlessHost host)
    {
        // The scenes are registered before the menu is loaded by its name.
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(Swapblade.Screens.Menu.MenuScene.Name);
        host.RunFrame();
        Assert.Equal(0, PlayerData.lifes);
        // The frame run since the menu opened has taken its sixtieth of a second off the wait.
        int wait = PlayerData.SecondsToFullLife();
        // The wait is in whole seconds, so this accepts the full wait or one second less. Any
        // other number is returned as it is, and so appears in the failure message.
        return wait is > PlayerData.DefaultCapOfLife * PlayerData.DefaultRestTimePerLife - 2 and <= PlayerData.DefaultCapOfLife * PlayerData.DefaultRestTimePerLife
            ? "all-lives" : wait.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
