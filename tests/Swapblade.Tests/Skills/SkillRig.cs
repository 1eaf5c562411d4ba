using System.Numerics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Profile;
using Swapblade.Tests.Battle;

namespace Swapblade.Tests.Skills;

/// <summary>
/// A settled battle in the hero's turn, with the hero of a chosen family, a known board and helpers to
/// script a skill's draws and read what it did.
/// </summary>
public sealed class SkillRig
{
    /// <summary>A full board without a run or a Fire sword; Swords stand at (0, 0), (4, 0), (0, 4) and (4, 4).</summary>
    public static readonly string[] QuietBoard =
    [
        "SCEMSCEM",
        "MHCEMHCE",
        "EMHCEMHC",
        "CEMHCEMH",
        "SCEMSCEM",
        "MHCEMHCE",
        "EMHCEMHC",
        "CEMHCEMH",
    ];

    public BattleFixture F { get; }
    public GameSystem Game => F.Game;
    public ScriptedRandom Random => F.Random;
    /// <summary>Where the battle's sounds go: the sound holder's host when one is alive, else the battle's.</summary>
    public SilentAudio Audio => (SilentAudio)(Screens.Sound.SoundManager.Instance?.Host?.Audio ?? F.Host.Audio);

    /// <summary>
    /// A rig on the quiet board, on the board given, or (with keepDealtBoard) on the board the battle dealt; against
    /// the shipped first stage, or the first stage of the content in <paramref name="assetRoot"/>.
    /// </summary>
    public SkillRig(int family = 1, string[]? board = null, int seed = 1, bool keepDealtBoard = false, string? assetRoot = null)
    {
        F = new BattleFixture(seed, prefs =>
        {
            prefs.SetFloat(PlayerData.PLAYER_PREFS_SPEED, 1000);
            prefs.SetInt(PlayerData.PLAYER_PREFS_TYPE, family);
        }, assetRoot: assetRoot);
        F.Settle();
        if (!keepDealtBoard) F.SetBoard(board ?? QuietBoard);
        Audio.Played.Clear();
    }

    /// <summary>Hands the move to the opponent as if the hero's turn had passed, without a settling.</summary>
    public void GiveOpponentTheMove()
    {
        Game.playerTurn = false;
        Game.numBotTurn = 1;
    }

    /// <summary>How many tiles the battle has destroyed since the last clear: one destroy sound each.</summary>
    public int Destroyed => Audio.Played.Count(c => c == "soundDestroy");

    public HashSet<(int, int)> EmptyCells()
    {
        var empty = new HashSet<(int, int)>();
        for (int x = 0; x < 8; x++)
            for (int y = 0; y < 8; y++)
                if (Game.cells[x, y]!.IsEmpty) empty.Add((x, y));
        return empty;
    }

    /// <summary>The quiet board with the given cells changed to a letter.</summary>
    public static string[] QuietBoardWith(char kind, params (int X, int Y)[] cells) => Place(QuietBoard, kind, cells);

    public static string[] Place(string[] board, char kind, params (int X, int Y)[] cells)
    {
        var rows = board.Select(r => r.ToCharArray()).ToArray();
        foreach (var (x, y) in cells) rows[y][x] = kind;
        return rows.Select(r => new string(r)).ToArray();
    }

    /// <summary>The quiet board with every tile of one kind turned into another.</summary>
    public static string[] QuietBoardWithout(char kind, char instead) => QuietBoard.Select(r => r.Replace(kind, instead)).ToArray();

    public static HashSet<(int, int)> Block(int x0, int y0, int x1, int y1)
    {
        var cells = new HashSet<(int, int)>();
        for (int x = Math.Max(0, x0); x <= Math.Min(7, x1); x++)
            for (int y = Math.Max(0, y0); y <= Math.Min(7, y1); y++)
                cells.Add((x, y));
        return cells;
    }

    /// <summary>Active pooled copies of the named effect under the effect area, by world position.</summary>
    public List<Vector3> Spawned(string effect) =>
        Game.effectArea!.Children.Where(n => n.Name == effect && n.ActiveSelf).Select(n => n.Position).ToList();

    public Vector3 TileWorld(int x, int y) => Game.FindTile(new TilePoint(x, y))!.Node.Position;

    public void Run(double seconds) => F.Host.RunSeconds(seconds);

    /// <summary>Waits for the board to settle: the battle is no longer busy, or the turn has passed.</summary>
    public void UntilSettled(Func<bool>? done = null) =>
        F.Host.RunUntil(done ?? (() => !Game.isDoing), 30);

    /// <summary>The hero swaps the first pair that makes a match, by tapping both pieces.</summary>
    public void PlaySwap()
    {
        var row = Game.FindMatchRow();
        if (!row.IsEmpty)
        {
            var p = row.First;
            F.Tap(p.x, p.y);
            F.Tap(p.x + 1, p.y);
            return;
        }
        var col = Game.FindMatchCol();
        var q = col.First;
        F.Tap(q.x, q.y);
        F.Tap(q.x, q.y + 1);
    }

    /// <summary>Fills a fighter's bar by Mana tiles, as the board does, from empty.</summary>
    public static void GainManaTiles(Swapblade.Combat.Combatant fighter, int tiles)
    {
        fighter.SetManaPoint(0);
        for (int i = 0; i < tiles; i++) fighter.ManaUp();
    }
}
