/*
 * Plays whole battles with both sides automated and checks how they end. The first class drives
 * GameSystem through BattleFixture and compares the settlement with the profile; the second goes
 * through Launcher.Run with command-line arguments and reads the printed line or the save folder.
 * Seeds fix the random draws. Options are static, so the command helper puts them back after each
 * run.
 */
using Swapblade.Battle;
using Swapblade.Profile;
using Swapblade.Runtime.Cli;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Battle;

public class AutoplayTests(ITestOutputHelper output)
{
    [Fact]
    public void AnAutoplayedBattleEndsAndTheProfileShowsTheSettlement()
    {
        // A hero that hits hard, so the first stage (the Dummy at level 0) is won whatever the draws.
        var f = new BattleFixture(seed: 3, profile: p => p.SetFloat("PLAYER_ATTACK", 40), autoplay: true, assetRoot: HandTables.Folder);
        // isPause marks the end of the battle; RunUntil returns false if the limit comes first,
        // which fails the test instead of hanging it.
        Assert.True(f.Host.RunUntil(() => f.Game.isPause, 2000));
        f.Host.RunFrames(2);
        var g = f.Game;
        string line = AutoplayReport.Line(g, f.Host.Time.Time - g.battleStartTime);
        output.WriteLine(line);
        Assert.StartsWith("result=win stage=1 hero_moves=", line);
        Assert.True(g.heroMoves > 0 && g.botMoves > 0);
        Assert.Equal(1, PlayerData.GetWinStatus());
        // The hero starts with 10 coins, the first stage pays 50, and every coin tile the hero took is one more.
        Assert.Equal(ChallengeDatas.GetDailyMission("COLLECT_COIN"), g.coinCollected);
        // With 4 coin tiles taken, for example, the balance must be 10 + 50 + 4 = 64.
        Assert.Equal(10 + 50 + g.coinCollected, PlayerData.GetPlayerCoin());
        // The stage pays 10 experience, all a level-1 hero needs; 50 more are needed for level 3.
        Assert.Equal(g.expCollected >= 50 ? 3 : 2, PlayerData.GetPlayerLevel());
        Assert.Equal(1, ChallengeDatas.GetDailyMission("WIN_BATTLE"));
        Assert.Equal(g.coinCollected, ChallengeDatas.GetAchievement("The Gold Miner"));
    }

    /// <summary>
    /// Each stage is played with three seeds. The board is checked only once the battle has ended,
    /// when no cascade should have left cells and pieces out of step.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(14)]
    public void AutoplayedBattlesOnEveryKindOfStageEndWithAStillBoard(int stage)
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            var f = new BattleFixture(seed, profile: p => p.SetInt("CURRENT_STAGE", stage), autoplay: true);
            Assert.True(f.Host.RunUntil(() => f.Game.isPause, 3000));
            Assert.True(f.Game.BoardIsConsistent());
            output.WriteLine(AutoplayReport.Line(f.Game, f.Host.Time.Time - f.Game.battleStartTime));
        }
    }
}

public class AutoplayCommandTests
{
    /// <summary>
    /// Runs the launcher in this process and returns its exit code and text. Console.Out is
    /// redirected as well as the writers passed in, so output sent either way is captured. The
    /// finally block restores the console and the static options even when the run throws, or later
    /// tests would start in autoplay.
    /// </summary>
    static (int Code, string Output) Autoplay(string dataDir, params string[] args)
    {
        var saved = Console.Out;
        var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            int code = Launcher.Run(["--headless", "--autoplay", "--scene", "Game", .. args, "--data-dir", dataDir], output, output, new NoDesktop());
            return (code, output.ToString());
        }
        finally
        {
            Console.SetOut(saved);
            LaunchOptions.Current = new LaunchOptions();
            BattleOptions.Autoplay = false;
        }
    }

    [Fact]
    public void TheHeadlessAutoplayPrintsOneResultLineAndExits()
    {
        var (code, output) = Autoplay(TestHost.NewDataFolder(), "--stage", "3", "--seed", "10");
        Assert.Equal(0, code);
        // Assert.Single fails on no match as well as on two, so other output is allowed but a
        // second result line is not.
        var line = Assert.Single(output.Split('\n'), l => l.StartsWith("result=", StringComparison.Ordinal));
        // Splitting on a line feed leaves a carriage return on Windows, which would stop the
        // pattern's end anchor from matching.
        Assert.Matches(@"^result=(win|lose) stage=3 hero_moves=\d+ bot_moves=\d+ hero_skills=\d+ bot_skills=\d+ virtual_s=\d+\.\d$", line.TrimEnd('\r'));
    }

    [Fact]
    public void AHeadlessAutoplayedWinLeavesTheSettlementInTheSave()
    {
        var dataDir = TestHost.NewDataFolder();
        // The store is flushed and disposed before the launcher opens the same folder.
        using (var profile = Swapblade.Engine.Storage.FilePreferenceStore.Open(dataDir))
        {
            // A hero that hits hard, so the first stage is won whatever the draws.
            profile.SetFloat("PLAYER_ATTACK", 40);
            profile.Flush();
        }
        var (code, output) = Autoplay(dataDir, "--seed", "3");
        Assert.Equal(0, code);
        Assert.StartsWith("result=win stage=1 ", output);

        using var save = Swapblade.Engine.Storage.FilePreferenceStore.Open(dataDir);
        Assert.Equal(1, save.GetInt("WIN_STATUS"));
        // The default of 10 equals the starting purse, so a missing key fails this check too.
        Assert.True(save.GetInt("PLAYER_COIN", 10) > 10);
        // Levelling up can use up the experience, so either leftover experience or a higher level
        // proves the reward.
        Assert.True(save.GetInt("PLAYER_CURRENT_EXP") > 0 || save.GetInt("PLAYER_LEVEL", 1) > 1);
        Assert.Equal(1, save.GetInt("WIN_BATTLE"));
        Assert.Equal(1, save.GetInt("The Hunter"));
    }
}
