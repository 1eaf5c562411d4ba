using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Tests.Support;
using Xunit;
using Writer = Swapblade.ProfileWriter.ProfileWriter;

namespace Swapblade.Tests.Profile;

/// <summary>A profile written through its setters is read back by the next start after a kill -9.</summary>
public class ProfileKillTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(120)]
    public void EveryReturnedSetterSurvivesAKill(int runMilliseconds)
    {
        var dataDir = TestHost.NewDataFolder();
        int last;
        using (var writer = WriterProcess.StartReady("Swapblade.ProfileWriter.dll", dataDir))
        {
            Thread.Sleep(runMilliseconds);
            last = writer.Kill();
        }

        using var store = FilePreferenceStore.Open(dataDir);
        var host = Writer.HostOver(store, dataDir);
        var profile = new Node("Profile");
        host.SceneRoot.AddChild(profile);
        profile.AddComponent<PlayerData>();

        // The setters of one generation run in this order; a kill may cut the generation after the last
        // printed one anywhere, so each value is of that generation or the next, never ahead of the one before.
        // A key never written yet stands for generation 0.
        int Generation(string key, Func<int> read) => store.HasKey(key) ? read() : 0;
        int coin = Generation("PLAYER_COIN", PlayerData.GetPlayerCoin);
        int health = Generation("PLAYER_CURRENT_HP", () => (int)PlayerData.GetPlayerCurrentHP());
        int name = Generation("PLAYER_NAME", () => int.Parse(PlayerData.GetPlayerName().AsSpan("Hero ".Length)));
        int potions = Generation("Heal Potion", () => ChallengeDatas.GetItemQuantity("Heal Potion"));
        // The stored moment counts the generations; the game reads no more than all the lives' wait of it.
        int lives = store.HasKey(PlayerData.PLAYER_PREFS_TIME_FULL_LIFE)
            ? (int)((Swapblade.Engine.Services.TimeText.TryParse(store.GetString(PlayerData.PLAYER_PREFS_TIME_FULL_LIFE), out var full) ? full : Writer.Start) - Writer.Start).TotalSeconds / 600
            : 0;
        int[] generations = [coin, health, name, potions, lives];

        Assert.All(generations, g => Assert.InRange(g, last, last + 1));
        for (int i = 1; i < generations.Length; i++) Assert.True(generations[i] <= generations[i - 1], string.Join(", ", generations));
        if (health > 0) Assert.Equal(Writer.CarriedHealthOf(health), PlayerData.GetPlayerCurrentHP());
        Assert.Equal(Math.Max(0, PlayerData.DefaultCapOfLife - lives), PlayerData.lifes);
    }
}
