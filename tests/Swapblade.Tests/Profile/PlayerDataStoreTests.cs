/*
 * Checks the static PlayerData getters and setters against an in-memory store: the default read
 * when nothing is stored, the key text each setter writes under, the single flush it causes, and
 * that reads go to the store each time. Two tables of delegates feed the theories, one row per
 * value. TestHost.Create has to run before any delegate does, because it connects PlayerData to
 * the store under test. A new profile value needs a row in both tables to be covered.
 */
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Profile;

public class PlayerDataStoreTests
{
    /// <summary>
    /// Each getter is wrapped in a delegate so that it runs inside the test, after the host exists,
    /// and not while the table is being built. The expected values are boxed, so their type counts
    /// as well: a getter returning the int 100 would not equal 100f. Changing a default in the game
    /// means changing its row here.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Defaults => new()
    {
        { "name", () => PlayerData.GetPlayerName(), "Varonis" },
        { "max health", () => PlayerData.GetPlayerHealth(), 100f },
        { "max stamina", () => PlayerData.GetPlayerDuration(), 100f },
        { "attack", () => PlayerData.GetPlayerAttack(), 5f },
        { "defence", () => PlayerData.GetPlayerDefense(), 0f },
        { "speed", () => PlayerData.GetPlayerSpeed(), 10f },
        { "portrait", () => PlayerData.GetPlayerIcon(), 2 },
        { "coins", () => PlayerData.GetPlayerCoin(), 10 },
        { "experience to next level", () => PlayerData.GetPlayerExp(), 10 },
        { "level", () => PlayerData.GetPlayerLevel(), 1 },
        { "carried health", () => PlayerData.GetPlayerCurrentHP(), 100f },
        { "carried stamina", () => PlayerData.GetPlayerCurrentDur(), 100f },
        { "experience in level", () => PlayerData.GetPlayerCurrentExp(), 0 },
        { "unspent points", () => PlayerData.GetAddPoint(), 0 },
        { "music volume", () => PlayerData.GetMusicStatus(), 1f },
        { "sound volume", () => PlayerData.GetSoundStatus(), 1f },
        { "vibration", () => PlayerData.GetVibrateStatus(), 1 },
        { "chosen stage", () => PlayerData.GetCurrentStage(), 0 },
        { "unlocked stages", () => PlayerData.GetMaxStage(), 1 },
        { "win status", () => PlayerData.GetWinStatus(), 0 },
        { "tutorial step", () => PlayerData.GetFirstLaunch(), 0 },
        { "skill family", () => PlayerData.GetPlayerType(), 1 },
        { "reset day", () => PlayerData.GetDay(), 0 },
        { "reset month", () => PlayerData.GetMonth(), 0 },
        { "reset year", () => PlayerData.GetYear(), 0 },
        { "battle speed", () => PlayerData.GetBattleSpeed(), 1 },
        { "language", () => PlayerData.GetLanguage(), "" },
        { "reduce motion", () => PlayerData.GetReduceMotion(), 0 },
        { "unlock shown", () => PlayerData.GetUnlockShown(), 1 },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void FreshStoreReadsTheDefault(string what, Func<object> get, object expected)
    {
        // A fresh host without a given store must start with nothing saved; otherwise a value
        // written by an earlier test could be read in place of the default.
        TestHost.Create();
        // Equals on the boxed value compares type and value together. The first column only names
        // the failing row in the message, which is built even when the check passes, so the getter
        // runs twice.
        Assert.True(expected.Equals(get()), $"{what}: expected {expected}, read {get()}");
    }

    // Each row: the stored key text, a setter call with a non-default value, and the getter that reads it.
    public static TheoryData<string, Action, Func<object>, object> Setters => new()
    {
        { "PLAYER_NAME", () => PlayerData.SetPlayerName("Mira"), () => PlayerData.GetPlayerName(), "Mira" },
        { "PLAYER_HEALTH", () => PlayerData.SetPlayerHealth(130f), () => PlayerData.GetPlayerHealth(), 130f },
        { "PLAYER_DURATION", () => PlayerData.SetPlayerDuration(90.5f), () => PlayerData.GetPlayerDuration(), 90.5f },
        { "PLAYER_ATTACK", () => PlayerData.SetPlayerAttack(7.25f), () => PlayerData.GetPlayerAttack(), 7.25f },
        { "PLAYER_DEFENSE", () => PlayerData.SetPlayerDefense(3f), () => PlayerData.GetPlayerDefense(), 3f },
        { "PLAYER_SPEED", () => PlayerData.SetPlayerSpeed(12f), () => PlayerData.GetPlayerSpeed(), 12f },
        { "PLAYER_ICON", () => PlayerData.SetPlayerIcon(4), () => PlayerData.GetPlayerIcon(), 4 },
        { "PLAYER_COIN", () => PlayerData.SetPlayerCoin(310), () => PlayerData.GetPlayerCoin(), 310 },
        { "PLAYER_EXP", () => PlayerData.SetPlayerExp(25), () => PlayerData.GetPlayerExp(), 25 },
        { "PLAYER_LEVEL", () => PlayerData.SetPlayerLevel(3), () => PlayerData.GetPlayerLevel(), 3 },
        { "PLAYER_CURRENT_HP", () => PlayerData.SetPlayerCurrentHP(72.5f), () => PlayerData.GetPlayerCurrentHP(), 72.5f },
        { "PLAYER_CURRENT_DUR", () => PlayerData.SetPlayerCurrentDur(40.75f), () => PlayerData.GetPlayerCurrentDur(), 40.75f },
        { "PLAYER_CURRENT_EXP", () => PlayerData.SetPlayerCurrentExp(8), () => PlayerData.GetPlayerCurrentExp(), 8 },
        { "PLAYER_ADD_POINT", () => PlayerData.SetAddPoint(2), () => PlayerData.GetAddPoint(), 2 },
        { "MUSIC_STATUS", () => PlayerData.SetMusicStatus(0.4f), () => PlayerData.GetMusicStatus(), 0.4f },
        { "SOUND_STATUS", () => PlayerData.SetSoundStatus(0f), () => PlayerData.GetSoundStatus(), 0f },
        { "VIBRATE_STATUS", () => PlayerData.SetVibrateStatus(0), () => PlayerData.GetVibrateStatus(), 0 },
        { "CURRENT_STAGE", () => PlayerData.SetCurrentStage(11), () => PlayerData.GetCurrentStage(), 11 },
        { "MAX_STAGE", () => PlayerData.SetMaxStage(12), () => PlayerData.GetMaxStage(), 12 },
        { "WIN_STATUS", () => PlayerData.SetWinStatus(1), () => PlayerData.GetWinStatus(), 1 },
        { "FIRST_LAUNCH", () => PlayerData.SetFirstLaunch(5), () => PlayerData.GetFirstLaunch(), 5 },
        { "PLAYER_TYPE", () => PlayerData.SetPlayerType(3), () => PlayerData.GetPlayerType(), 3 },
        { "DAY", () => PlayerData.SetDay(24), () => PlayerData.GetDay(), 24 },
        { "MONTH", () => PlayerData.SetMonth(12), () => PlayerData.GetMonth(), 12 },
        { "YEAR", () => PlayerData.SetYear(2026), () => PlayerData.GetYear(), 2026 },
        { "BATTLE_SPEED", () => PlayerData.SetBattleSpeed(3), () => PlayerData.GetBattleSpeed(), 3 },
        { "LANGUAGE", () => PlayerData.SetLanguage("vi"), () => PlayerData.GetLanguage(), "vi" },
        { "REDUCE_MOTION", () => PlayerData.SetReduceMotion(1), () => PlayerData.GetReduceMotion(), 1 },
        { "UNLOCK_SHOWN", () => PlayerData.SetUnlockShown(4), () => PlayerData.GetUnlockShown(), 4 },
    };

    /// <summary>
    /// The values in the table differ from the defaults, so a getter that ignored the store would
    /// fail. They also have to lie in the range the getter accepts: a skill family of 99, for
    /// example, would be stored but read back as 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Setters))]
    public void SetterStoresUnderItsKeyAndFlushesAtOnce(string key, Action set, Func<object> get, object expected)
    {
        var prefs = new MemoryPreferenceStore();
        TestHost.Create(prefs);
        // Counted after the host is created, so that any flush made during start-up is left out of
        // the difference.
        int flushesBefore = prefs.Flushes;

        set();

        // Exactly one more: none would leave the value unsaved if the process died, and two would
        // mean the setter writes to disk more often than it has to.
        Assert.Equal(flushesBefore + 1, prefs.Flushes);
        // Needed beside the round trip below: a setter and getter sharing the same wrong key would
        // still agree with each other, yet values saved under the expected key would no longer be
        // found.
        Assert.True(prefs.HasKey(key), $"nothing stored under {key}");
        Assert.Equal(expected, get());
    }

    [Fact]
    public void ReadsAreNotCached()
    {
        var prefs = new MemoryPreferenceStore();
        TestHost.Create(prefs);
        PlayerData.SetPlayerCoin(50);

        // Writes to the store directly, behind the setter's back. A value remembered from the call
        // above would still give 50.
        prefs.SetInt("PLAYER_COIN", 75);
        Assert.Equal(75, PlayerData.GetPlayerCoin());

        // With the keys gone, the getters must fall back to their defaults again, including for
        // coins that were set and read earlier in this test.
        prefs.DeleteAll();
        Assert.Equal(10, PlayerData.GetPlayerCoin());
        Assert.Equal("Varonis", PlayerData.GetPlayerName());
    }

    /// <summary>
    /// Pins the text of the keys, not the names of the constants. Renaming a constant is harmless,
    /// but changing its text would make existing saves read as if the value had never been stored.
    /// </summary>
    [Fact]
    public void KeyTextsAreTheStoredNames()
    {
        Assert.Equal("PLAYER_ICON", PlayerData.PLAYER_ICON_NAME);
        // The constant's name carries a prefix that its text lacks, whereas the key below has the
        // prefix in its text as well, so the text cannot be worked out from the name.
        Assert.Equal("WIN_STATUS", PlayerData.PlAYER_PREFS_WIN_STATUS);
        Assert.Equal("PLAYER_PREFS_TIME_FULL_LIFE", PlayerData.PLAYER_PREFS_TIME_FULL_LIFE);
    }
}
