using System.Numerics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Tests.Support;

namespace Swapblade.Tests.Battle;

/// <summary>A battle scene running headless, with helpers to lay out a board by letters and press pieces.</summary>
public sealed class BattleFixture
{
    public HeadlessHost Host { get; }
    public ScriptedRandom Random { get; }
    public IPreferenceStore Prefs { get; }
    public GameSystem Game => GameSystem.Instance!;

    public BattleFixture(int seed = 1, Action<IPreferenceStore>? profile = null, bool autoplay = false, bool commandFlag = false, string? assetRoot = null)
    {
        Prefs = new MemoryPreferenceStore();
        profile?.Invoke(Prefs);
        Random = new ScriptedRandom(seed);
        Host = TestHost.Create(Prefs, Random, assetRoot: assetRoot);
        BattleOptions.Autoplay = autoplay;
        BattleOptions.CommandFlag = commandFlag;
        SceneCatalog.RegisterAll(Host);
        Host.LoadSceneNow(GameScene.Name);
        Host.RunFrame();
    }

    /// <summary>
    /// Lays kinds on the board, one string per row from the top: S sword, F fire sword, M mana, E exp,
    /// H health, C coin, D food, . empty. Icons follow the kinds.
    /// </summary>
    public void SetBoard(params string[] rows)
    {
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                var piece = Game.FindTile(new TilePoint(x, y))!;
                char c = y < rows.Length && x < rows[y].Length ? rows[y][x] : '.';
                var (kind, icon) = c switch
                {
                    'S' => (Data.TileTypes.Sword, "sword1"),
                    'F' => (Data.TileTypes.Sword, "sword2"),
                    'M' => (Data.TileTypes.Mana, "mana"),
                    'E' => (Data.TileTypes.Exp, "exp"),
                    'H' => (Data.TileTypes.Health, "health"),
                    'C' => (Data.TileTypes.Coin, "coin"),
                    'D' => (Data.TileTypes.Food, "food"),
                    _ => (Data.TileTypes.Empty, "mana"),
                };
                piece.cell.SetTile(kind);
                piece.SetIcon(icon);
            }
    }

    /// <summary>A board of stripes of two kinds per row that holds no run and no match-making swap.</summary>
    public static readonly string[] StillBoard =
    [
        "SSMMSSMM",
        "HHCCHHCC",
        "MMSSMMSS",
        "CCHHCCHH",
        "SSMMSSMM",
        "HHCCHHCC",
        "MMSSMMSS",
        "CCHHCCHH",
    ];

    public MatchItem Piece(int x, int y) => Game.FindTile(new TilePoint(x, y))!;

    public Vector2 CanvasPoint(int x, int y) { var p = Piece(x, y).Node.Position; return new Vector2(p.X, p.Y); }

    /// <summary>Waits until the pieces have landed and the player may move.</summary>
    public void Settle(double seconds = 2.5) => Host.RunSeconds(seconds);

    public void Tap(int x, int y) => Host.Tap(CanvasPoint(x, y));

    public void Drag(int x, int y, Vector2 by)
    {
        var from = CanvasPoint(x, y);
        Host.Press(from);
        Host.RunFrame();
        Host.Release(from + by);
        Host.RunFrame();
    }
}
