using System.Numerics;
using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Menu.Event;
using Swapblade.Screens.Widgets;

namespace Swapblade.Tools.Campaign;

/// <summary>
/// Plays a fresh profile through the game as a player would, by pressing the screens' own buttons where they
/// stand: from the loading screen to the menu, where it spends its points by a fixed rule and claims whatever
/// missions, challenges and badges it can; then the map's highest open stage, an autoplayed battle, claim or
/// back, and round again, waiting for a life when none is left, until every stage is cleared.
/// </summary>
public sealed class CampaignPlayer(HeadlessHost host, int battleCap = CampaignPlayer.DefaultBattleCap)
{
    /// <summary>A profile that has fought this many battles stops, cleared or not.</summary>
    public const int DefaultBattleCap = 400;

    /// <summary>The fixed rule for points: attack, health, attack, defence, speed, and again.</summary>
    static readonly string[] PointOrder = ["ButtonAddAttack", "ButtonAddHealth", "ButtonAddAttack", "ButtonAddDefense", "ButtonAddSpeed"];

    int pointsSpent;

    public CampaignRun Play()
    {
        BattleOptions.Autoplay = true;
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(LoadingScene.Name);
        WaitFor(MenuScene.Name, 10);
        int stages = StageTable.Stages().Count;
        var run = new CampaignRun(stages);
        while (PlayerData.GetMaxStage() <= stages && run.TotalBattles < battleCap)
        {
            SpendPoints();
            ClaimRewards();
            Press(Find("ButtonStart"));
            WaitFor(MapScene.Name, 3);
            WaitForALife();
            int stage = Math.Clamp(PlayerData.GetMaxStage(), 1, stages);
            int level = PlayerData.GetPlayerLevel();
            Press(Find($"Stage{stage}/Medallion"));
            host.RunSeconds(0.8);
            Press(Find("ButtonPlay"));
            WaitFor(GameScene.Name, 3);
            run.Fought(stage - 1, level, FightToTheEnd());
            Press(Find(PlayerData.GetWinStatus() == 1 ? "WinPopup/ButtonClaim" : "LosePopup/" + GameResultPopups.LoseBackButton));
            WaitFor(MapScene.Name, 3);
            Press(Find("ButtonBack"));
            WaitFor(MenuScene.Name, 3);
        }
        return run;
    }

    bool FightToTheEnd()
    {
        var game = GameSystem.Instance!;
        if (!host.RunUntil(() => game.isPause, 4000)) throw new InvalidOperationException("a campaign battle did not end");
        host.RunSeconds(1.5); // the result popup drops in and settles the stage
        return PlayerData.GetWinStatus() == 1;
    }

    void SpendPoints()
    {
        if (PlayerData.GetAddPoint() <= 0) return;
        Press(Find("ButtonPlayerStatus"));
        host.RunSeconds(1.2);
        while (PlayerData.GetAddPoint() > 0)
            Press(Find(PointOrder[pointsSpent++ % PointOrder.Length]));
        Escape();
    }

    /// <summary>Opens the event panel and claims every row that can be claimed, tab by tab.</summary>
    void ClaimRewards()
    {
        Press(Find("ButtonEvent"));
        host.RunSeconds(1.5);
        var tabs = new List<Button>();
        Find("Tabs").GetComponentsInChildren(tabs);
        for (int t = 1; t < tabs.Count; t++)
        {
            Press(tabs[t].Node);
            host.RunSeconds(0.7);
            for (int guard = 0; guard < 40 && NextClaim() is { } claim; guard++)
            {
                Press(claim.Node);
                host.RunFrames(2);
            }
        }
        Escape();
    }

    Button? NextClaim()
    {
        var panel = EventPopup.Instance;
        if (panel == null) return null;
        foreach (var row in Rows<DailyMission>(panel)) if (Pressable.Now(row.ButtonClaim)) return row.ButtonClaim;
        foreach (var row in Rows<Challenge>(panel)) if (Pressable.Now(row.ButtonClaim)) return row.ButtonClaim;
        foreach (var row in Rows<Achievement>(panel)) if (Pressable.Now(row.ButtonAchieve)) return row.ButtonAchieve;
        return null;
    }

    static List<T> Rows<T>(Component panel) where T : class
    {
        var rows = new List<T>();
        panel.Node.GetComponentsInChildren(rows);
        return rows;
    }

    /// <summary>With no life left, the player waits for the next one.</summary>
    void WaitForALife()
    {
        PlayerData.Instance?.SetLifeByTimeToFull();
        while (PlayerData.lifes <= 0)
        {
            if (host.Clock is not ManualClock clock) throw new InvalidOperationException("the campaign needs a clock it can move");
            clock.Advance(PlayerData.DefaultRestTimePerLife);
            host.RunFrame();
            PlayerData.Instance?.SetLifeByTimeToFull();
        }
    }

    void Escape()
    {
        host.Input.KeyDown(Key.Escape);
        host.Input.KeyUp(Key.Escape);
        host.RunSeconds(1.2);
    }

    void WaitFor(string scene, double seconds)
    {
        if (!host.RunUntil(() => host.Scenes.CurrentScene == scene, seconds))
            throw new InvalidOperationException($"the campaign waited for {scene} in vain (still on {host.Scenes.CurrentScene})");
        host.RunSeconds(1);
    }

    Node Find(string path)
    {
        var node = host.SceneRoot;
        foreach (var name in path.Split('/'))
            node = node.Find(name) ?? throw new InvalidOperationException($"the campaign finds no {path} on {host.Scenes.CurrentScene}");
        return node;
    }

    /// <summary>A press and release where the button stands; one that a click could not reach is a fault of the screen.</summary>
    void Press(Node node)
    {
        var at = new Vector2(node.Position.X, node.Position.Y);
        var hit = host.Input.HitTest(at);
        if (hit == null || !hit.IsInSubtreeOf(node))
            throw new InvalidOperationException($"the campaign cannot press {node.Path} on {host.Scenes.CurrentScene}: {hit?.Path ?? "nothing"} is there");
        host.Tap(at);
    }
}
