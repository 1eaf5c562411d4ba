using System.Globalization;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;

namespace Swapblade.Battle;

/// <summary>
/// Plays every stage of the table by autoplay, once per seed, each battle in a fresh headless host with a
/// fresh profile, and tells how each ended: so the difficulty of the tables can be judged by the hero's
/// win rate per stage, and every battle is checked to end with a result on a sound board.
/// </summary>
public sealed class AutoplaySweep(Func<int, HeadlessHost> newHost, double maxBattleSeconds = 3000)
{
    public sealed record Battle(int Stage, int Seed, string Bot, bool Won, bool Ended, bool BoardSound, string? Fault, int HeroSkills, int BotSkills, double VirtualSeconds);

    /// <summary>One battle: the profile stands on the stage, the hero plays itself until a side falls.</summary>
    public Battle Play(int stage, int seed)
    {
        var host = newHost(seed);
        host.Prefs.SetInt(PlayerData.PLAYER_PREFS_CURRENT_STAGE, stage);
        try
        {
            BattleOptions.Autoplay = true;
            SceneCatalog.RegisterAll(host);
            host.LoadSceneNow(GameScene.Name);
            host.RunFrame();
            var game = GameSystem.Instance!;
            bool ended = host.RunUntil(() => game.isPause, maxBattleSeconds);
            bool won = game.botControl.healthPoint <= 0 && game.playerControl.healthPoint > 0;
            var battle = new Battle(stage, seed, game.botControl.botName, won, ended, game.BoardIsConsistent(), null,
                game.heroSkills, game.botSkills, host.Time.Time - game.battleStartTime);
            // Taken down as a scene load would, so its effects give back the buffers they borrowed for the next battle.
            host.SceneRoot.Destroy();
            return battle;
        }
        catch (Exception e)
        {
            return new Battle(stage, seed, "", false, false, false, e.GetType().Name + ": " + e.Message, 0, 0, 0);
        }
    }

    /// <summary>
    /// Every stage from the first to <paramref name="stages"/>, each over the seeds 1 to <paramref name="seeds"/>,
    /// stage by stage. Up to <paramref name="jobs"/> battles run at once; the list is the same whatever their number.
    /// </summary>
    public List<Battle> PlayAll(int stages, int seeds, int jobs = 1) =>
        [.. ThreadedJobs.Run(stages * seeds, jobs, job => PlayJob(job, seeds))];

    /// <summary>Battle number <paramref name="job"/> of the order <see cref="PlayAll"/> plays.</summary>
    public Battle PlayJob(int job, int seeds) => Play(job / seeds, job % seeds + 1);

    /// <summary>The number of stages in the table the hosts read.</summary>
    public int StageCount()
    {
        newHost(0);
        return StageTable.Stages().Count;
    }

    /// <summary>One line per stage: the opponent, the wins, the battles that did not end well, the skills cast.</summary>
    public static IEnumerable<string> Report(IEnumerable<Battle> battles)
    {
        foreach (var stage in battles.GroupBy(b => b.Stage).OrderBy(g => g.Key))
        {
            int n = stage.Count(), wins = stage.Count(b => b.Won);
            int faults = stage.Count(b => !b.Ended || !b.BoardSound || b.Fault != null);
            yield return string.Create(CultureInfo.InvariantCulture,
                $"stage={stage.Key + 1} bot=\"{stage.First().Bot}\" battles={n} wins={wins} win_rate={100.0 * wins / n:0}% faults={faults} hero_skills={stage.Average(b => b.HeroSkills):0.0} bot_skills={stage.Average(b => b.BotSkills):0.0} virtual_s={stage.Average(b => b.VirtualSeconds):0}");
        }
    }
}
