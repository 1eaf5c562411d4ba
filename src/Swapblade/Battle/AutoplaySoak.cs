using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;

namespace Swapblade.Battle;

/// <summary>
/// Plays autoplayed battles one after another in one host, as a long session does (scene after scene, each
/// battle on a fresh profile), through the sweep's battle, and reads what the process holds after chosen battles: the
/// managed heap, the nodes, the open routines and the running tweens. A battle that leaves something behind
/// shows as growth between two readings.
/// </summary>
public sealed class AutoplaySoak(HeadlessHost host)
{
    /// <summary>
    /// What is held once a battle has ended, its ad is closed and its scene has given way to an empty one: all
    /// of it is what the session keeps (the run's objects) or what the battle left behind.
    /// </summary>
    public readonly record struct Reading(int Battle, long HeapBytes, int Nodes, int Routines, int Tweens);

    /// <summary>Seconds run after a battle: the result popup settles, its fireworks burn out and its ad can be closed.</summary>
    public const double SettleSeconds = 12;

    /// <summary>The empty scene a reading is taken in.</summary>
    public const string RestScene = "SoakRest";

    /// <summary>Battles that did not end with a result on a sound board, or threw.</summary>
    public List<AutoplaySweep.Battle> Faults { get; } = new();

    /// <summary>Battles the hero won, and the virtual seconds all battles lasted.</summary>
    public int Wins { get; private set; }
    public double VirtualSeconds { get; private set; }

    public List<Reading> Run(int battles, IReadOnlySet<int> readAfter)
    {
        // Each battle starts from a fresh profile, so that the thousandth is fought as the first (a hero who
        // kept every level-up would end them in a blow).
        var sweep = new AutoplaySweep(seed =>
        {
            host.Prefs.DeleteAll();
            host.Random = new SeededRandom(seed);
            return host;
        });
        int stages = Math.Max(1, sweep.StageCount());
        var readings = new List<Reading>();
        for (int b = 1; b <= battles; b++)
        {
            var battle = sweep.Play((b - 1) % stages, b);
            if (battle.Fault != null || !battle.Ended || !battle.BoardSound) Faults.Add(battle);
            if (battle.Won) Wins++;
            VirtualSeconds += battle.VirtualSeconds;
            // As the player would: the result settles, and an ad the win brought up is closed.
            host.RunSeconds(SettleSeconds);
            host.Input.KeyDown(Key.Escape);
            host.Input.KeyUp(Key.Escape);
            host.RunFrame();
            if (!readAfter.Contains(b)) continue;
            host.Scenes.Register(RestScene, _ => { });
            host.Scenes.Load(RestScene);
            host.RunSeconds(1);
            readings.Add(Read(b));
        }
        return readings;
    }

    Reading Read(int battle) =>
        new(battle, GC.GetTotalMemory(forceFullCollection: true), Count(host.SceneRoot) + Count(host.KeptRoot), host.Routines.Count, host.Tweens.Count);

    static int Count(Node node)
    {
        int n = 1;
        for (int i = 0; i < node.Children.Count; i++) n += Count(node.Children[i]);
        return n;
    }
}
