/*
 * Plays the loop between menu, map, battle and event panel through the real scenes, to show that
 * progress made in one screen can be claimed in another. The long test starts at the start scene,
 * wins two stages with WinStage, then claims a mission and a badge on the menu; the short one
 * seeds a level and loads the menu directly. Input goes through Tap, which finds nodes by name, so
 * renaming a button in a scene breaks these tests. The waits between steps let scenes and panels
 * settle before the next tap.
 */
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Menu.Event;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Meta;

public class LoopTests
{
    [Fact]
    public void TwoWonBattlesLeaveAMissionAndABadgeToClaimOnTheMenu()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("FIRST_LAUNCH", 5);
        prefs.SetInt("NO_ADS", 1);
        var host = TestHost.Create(prefs, new ScriptedRandom(3), new ManualClock(new DateTime(2026, 6, 10, 9, 0, 0, DateTimeKind.Local)));
        SceneCatalog.RegisterAll(host);
        // Autoplay is static and outlives this host, so the finally block must switch it off even
        // when an assertion fails, or later tests would start with it on.
        BattleOptions.Autoplay = true;
        try
        {
            host.LoadSceneNow(SceneCatalog.StartScene);
            Assert.True(host.RunUntil(() => host.Scenes.CurrentScene == MenuScene.Name, 15));
            host.RunSeconds(1.5);
            Assert.Equal(1, ChallengeDatas.GetDailyMission("LOGIN"));

            Tap(host, "ButtonStart");
            for (int battle = 1; battle <= 2; battle++) WinStage(host, battle);
            // Both wins were fought on the fixed clock's date, after the loading screen had run
            // the daily check, so the counter holds exactly 2.
            Assert.Equal(2, ChallengeDatas.GetDailyMission("WIN_BATTLE"));

            Assert.True(host.RunUntil(() => host.Scenes.CurrentScene == Screens.Map.MapScene.Name, 5));
            host.RunSeconds(1.5);
            Tap(host, "ButtonBack");
            Assert.True(host.RunUntil(() => host.Scenes.CurrentScene == MenuScene.Name, 5));
            host.RunSeconds(1.5);
            // Fetched only after the return to the menu, because the popup belongs to the menu
            // scene loaded last.
            var popup = EventPopup.Instance!;
            Assert.True(EventPanelRig.Shown(popup.EventNew));

            Tap(host, "ButtonEvent");
            host.RunSeconds(1);
            Tap(host, "ButtonDaily");
            host.RunSeconds(0.6);
            // Read after the battles, so that their coins are not mistaken for the 25 of the login
            // claim.
            int coins = PlayerData.GetPlayerCoin();
            Tap(host, Row<DailyMission>(popup.DailyMissionGrid!, r => r.index == 0).ButtonClaim!.Node);
            Assert.Equal(coins + 25, PlayerData.GetPlayerCoin());
            // The coins fly to the counter, which counts up to the new amount as they land.
            host.RunSeconds(2.5);
            Assert.Equal((coins + 25).ToString(), Label(host, "TextCoins"));

            Tap(host, "ButtonBadges");
            host.RunSeconds(0.6);
            int points = PlayerData.GetAddPoint();
            Tap(host, Row<Achievement>(popup.AchievementGrid!, b => b.index == 0).ButtonAchieve!.Node);
            Assert.Equal(points + 5, PlayerData.GetAddPoint());
            Assert.Equal("Points: " + (points + 5), Label(host, "TextAddPoints"));
            // The unspent points from the badge light the marker on the menu as well as the label.
            Assert.True(EventPanelRig.Shown(host.SceneRoot.Find("StatusNew")));

            // The key is held for one frame so that the frame can see it down, then released. The
            // second that follows gives the panel time to close.
            host.Input.KeyDown(Key.Escape);
            host.RunFrame();
            host.Input.KeyUp(Key.Escape);
            host.RunSeconds(1);
            Assert.False(MenuUIManager.Instance!.statusOpenEvent);
        }
        finally
        {
            BattleOptions.Autoplay = false;
        }
    }

    [Fact]
    public void ClaimingMithrilLightsTheMenusPointsMarker()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("FIRST_LAUNCH", 5);
        // Level 25 is enough for the Mithril Badge to be claimable without a battle.
        prefs.SetInt("PLAYER_LEVEL", 25);
        var host = TestHost.Create(prefs);
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(MenuScene.Name);
        host.RunSeconds(1.5);
        var marker = host.SceneRoot.Find("StatusNew")!;
        // The marker must start dark, or its being lit after the claim would prove nothing.
        Assert.False(marker.ActiveSelf);

        Tap(host, "ButtonEvent");
        host.RunSeconds(1);
        Tap(host, "ButtonBadges");
        host.RunSeconds(0.6);
        // Found by its text and not by position, so reordering the badges does not break the test.
        var mithril = Row<Achievement>(EventPopup.Instance!.AchievementGrid!, b => b.badgeObject!.ListBadges[b.index].TextName == "Mithril Badge");
        Tap(host, mithril.ButtonAchieve!.Node);

        Assert.Equal(30, PlayerData.GetAddPoint());
        Assert.True(marker.ActiveSelf);
    }

    /// <summary>From the map: the newest stage, play, an autoplayed win, and the claim back to the map.</summary>
    static void WinStage(HeadlessHost host, int stage)
    {
        Assert.True(host.RunUntil(() => host.Scenes.CurrentScene == Screens.Map.MapScene.Name, 5));
        host.RunSeconds(1.5);
        // The tap aims at the medallion inside the stage node. Stage 2 can be played only on the
        // second pass, once the first win has opened it.
        Tap(host, host.SceneRoot.Find("Stage" + stage)!.FindChild("Medallion")!);
        host.RunSeconds(1.5);
        Tap(host, "ButtonPlay");
        Assert.True(host.RunUntil(() => host.Scenes.CurrentScene == GameScene.Name, 5));
        // The battle controller of an earlier test's host may still stand in the class field until this one starts.
        Assert.True(host.RunUntil(() => GameSystem.Instance is { isPause: true } g && g.Host == host, 3000));
        var g = GameSystem.Instance!;
        Assert.True(g.botControl.healthPoint <= 0, $"battle {stage}: hero {g.playerControl.healthPoint}, opponent {g.botControl.healthPoint}, at {host.Time.Time}");
        host.RunSeconds(2);
        Assert.Equal(1, PlayerData.GetWinStatus());
        Tap(host, "ButtonClaim");
    }

    /// <summary>
    /// Skips children that lack the component or are inactive. First throws when no row matches, so
    /// a missing row fails the test at the lookup.
    /// </summary>
    static T Row<T>(Node grid, Func<T, bool> which) where T : Component =>
        grid.Children.Select(c => c.GetComponent<T>()).First(r => r != null && r.Node.ActiveSelf && which(r))!;

    static string Label(HeadlessHost host, string name) => host.SceneRoot.Find(name)!.GetComponent<Label>()!.Text;

    static void Tap(HeadlessHost host, string name) => Tap(host, host.SceneRoot.Find(name) ?? throw new Xunit.Sdk.XunitException($"no {name}"));

    static void Tap(HeadlessHost host, Node node)
    {
        // The frame after the tap lets its effects reach the scene before the caller looks.
        host.Tap(node);
        host.RunFrame();
    }
}
