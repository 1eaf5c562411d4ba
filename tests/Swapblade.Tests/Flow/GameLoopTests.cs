using System.Numerics;
using Swapblade.Ads.Analytics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Flow;

/// <summary>The whole loop played headless through the screens' own buttons, pressed where they stand on the canvas.</summary>
public sealed class GameLoopTests : IDisposable
{
    readonly IPreferenceStore prefs = new MemoryPreferenceStore();
    readonly string dataDir = TestHost.NewDataFolder();
    readonly HeadlessHost host;

    public GameLoopTests()
    {
        // A player past the tutorial whose hero hits hard enough to win the first stages by autoplay.
        prefs.SetInt("FIRST_LAUNCH", 5);
        prefs.SetFloat("PLAYER_ATTACK", 40);
        host = TestHost.Create(prefs, dataDir: dataDir);
        BattleOptions.Autoplay = true;
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SceneCatalog.StartScene);
        host.RunFrame();
    }

    public void Dispose()
    {
        BattleOptions.Autoplay = false;
        BattleOptions.CommandFlag = false;
    }

    /// <summary>A node by names, each looked for anywhere below the one before ("Stage2/locked").</summary>
    Node Find(string path)
    {
        var node = host.SceneRoot;
        foreach (var name in path.Split('/'))
            node = node.Find(name) ?? throw new Xunit.Sdk.XunitException($"no node {path} in {host.Scenes.CurrentScene}");
        return node;
    }

    void WaitFor(string scene, double seconds)
    {
        Assert.True(host.RunUntil(() => host.Scenes.CurrentScene == scene, seconds), $"{scene} opens (still on {host.Scenes.CurrentScene})");
        host.RunSeconds(1); // the scene's fade-in and its opening motions
    }

    /// <summary>Presses a button where it stands, and makes sure a press there reaches it.</summary>
    void Press(string path)
    {
        var node = Find(path);
        var at = new Vector2(node.Position.X, node.Position.Y);
        var hit = host.Input.HitTest(at);
        Assert.True(hit != null && hit.IsInSubtreeOf(node), $"{path} can be pressed (the top-most node there is {hit?.Path})");
        host.Tap(at);
    }

    void CloseAnyAd()
    {
        if (host.KeptRoot.FindChild("InterstitialAd") is not { } ad) return;
        host.RunSeconds(3);
        host.Tap(ad.Find("Close")!);
    }

    static int Lives()
    {
        PlayerData.Instance!.SetLifeByTimeToFull();
        return PlayerData.lifes;
    }

    void PlayStage(int number)
    {
        WaitFor(MapScene.Name, 2);
        CloseAnyAd(); // the claim asks for an interstitial, which may be up over the map
        Press($"Stage{number}/Medallion");
        host.RunSeconds(0.8);
        Press("ButtonPlay");
        WaitFor(GameScene.Name, 1);
    }

    [Fact]
    public void FromTheSplashThroughAWonAndASurrenderedBattleBackToTheMap()
    {
        WaitFor(LoadingScene.Name, 3);
        WaitFor(MenuScene.Name, 6);
        Press("ButtonStart");

        PlayStage(1);
        Assert.Equal(4, Lives());
        var game = GameSystem.Instance!;
        Assert.True(host.RunUntil(() => game.isPause, 600), "the autoplayed battle ends");
        host.RunSeconds(1.5); // the win popup drops in and settles the stage
        Assert.Equal(1, PlayerData.GetWinStatus());
        int coins = 10 + 50 + game.coinCollected; // the 10 a hero starts with, and the first stage pays 50
        CloseAnyAd();
        Press("ButtonClaim");

        WaitFor(MapScene.Name, 1);
        Assert.Equal(2, PlayerData.GetMaxStage());
        // Stage 2's lock breaks open before the player's eyes.
        host.RunSeconds(StageUnlock.Wait + StageUnlock.ShakeSeconds + StageUnlock.BreakSeconds + 0.1);
        Assert.False(Find("Stage2/locked").ActiveSelf, "stage 2 is open");
        Assert.True(Find("Stage3/locked").ActiveSelf, "stage 3 is still locked");
        Assert.Equal(5, Lives());
        Assert.Equal(coins, PlayerData.GetPlayerCoin());
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), MapManager.Instance!.TextCoins!.Text);
        Assert.Equal(1, ChallengeDatas.GetDailyMission("WIN_BATTLE"));

        PlayStage(2);
        Assert.Equal(1, PlayerData.GetCurrentStage());
        host.RunSeconds(3); // a few moves into the battle
        PlayerData.SetPlayerCurrentHP(20);
        PlayerData.SetPlayerCurrentDur(5);
        Press("ButtonSurrender");
        Press("QuitPopup/ButtonLeave");

        WaitFor(MapScene.Name, 1);
        Assert.Equal(PlayerData.GetPlayerHealth(), PlayerData.GetPlayerCurrentHP());
        Assert.Equal(PlayerData.GetPlayerDuration(), PlayerData.GetPlayerCurrentDur());
        Assert.Equal(2, PlayerData.GetMaxStage());
        Assert.Equal(4, Lives());
        var events = File.ReadAllLines(Path.Combine(dataDir, LocalAnalyticsClient.FileName));
        Assert.Contains(events, e => e.Contains("\"surrender_Level_1\"", StringComparison.Ordinal));
        Assert.Contains(events, e => e.Contains("\"Play_Level_1\"", StringComparison.Ordinal));
    }
}
