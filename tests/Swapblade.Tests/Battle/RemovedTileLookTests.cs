using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Battle;

/// <summary>
/// What the player sees and hears as matched tiles go: the sound each breaks with, the burst it plays where it
/// stood, its icon gone, the star that flies from there to the mover's bar, and the swords that fly at the struck
/// side; each star and sword goes once it has landed.
/// </summary>
public class RemovedTileLookTests
{
    /// <summary>A settled battle whose top row is laid out as given over a board without matches, with the move given to one side.</summary>
    static BattleFixture WithTopRow(string row, bool heroMoves)
    {
        var f = new BattleFixture(assetRoot: HandTables.Folder);
        f.Settle();
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[0] = row;
        f.SetBoard(rows);
        f.Game.playerTurn = heroMoves;
        return f;
    }

    static void ResolveMatches(BattleFixture f) => f.Game.CheckMatch3(f.Game.FindMatch(f.Game.cells));

    static List<Node> Active(BattleFixture f, Func<string, bool> name) =>
        f.Game.effectArea!.Children.Where(n => n.ActiveSelf && name(n.Name)).ToList();

    static bool IsStar(string name) => name.StartsWith("Star", StringComparison.Ordinal);

    /// <summary>
    /// Runs frame by frame until each flying node has gone (been handed back to the pool) and checks where it was
    /// last seen: at its target, and within the given time. A later cascade may take the same node again from the
    /// pool, so each is followed only until it first goes.
    /// </summary>
    static void AssertLandAndGo(BattleFixture f, List<Node> flying, Vector2 target, double seconds)
    {
        var last = flying.Select(n => n.LocalPosition).ToList();
        var gone = new bool[flying.Count];
        int frames = 0;
        for (; frames <= (int)(seconds * 60) + 6 && gone.Contains(false); frames++)
        {
            f.Host.RunFrame();
            for (int i = 0; i < flying.Count; i++)
            {
                if (gone[i]) continue;
                if (flying[i].ActiveSelf) last[i] = flying[i].LocalPosition;
                else gone[i] = true;
            }
        }
        Assert.All(gone, Assert.True);
        Assert.All(last, p => Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), target) < 20, $"last seen at {p}, not at {target}"));
    }

    // Three tiles of a kind in the top row, on either side's move → the burst each plays and where its star lands:
    // the mover's mana bar, its health bar, its stamina bar, or its purse and experience (the hero's at the foot of
    // the screen, the opponent's at the top). Swords send no star.
    [Theory]
    [InlineData("SSSMHCMM", true, "FXBoss2_boomAtk4", null, 0, 0)]
    [InlineData("SSSMHCMM", false, "FXBoss2_boomAtk4", null, 0, 0)]
    [InlineData("MMMCSHCC", true, "Fx_item_mp_special", "Star1", 50, -525)]
    [InlineData("MMMCSHCC", false, "Fx_item_mp_special", "Star1", -50, 580)]
    [InlineData("EEEMSHMM", true, "Fx_item_exp_special", "Star2", -130, -480)]
    [InlineData("EEEMSHMM", false, "Fx_item_exp_special", "Star2", 160, 600)]
    [InlineData("HHHMSCMM", true, "Fx_item_hp_special", "Star3", 50, -440)]
    [InlineData("HHHMSCMM", false, "Fx_item_hp_special", "Star3", -50, 650)]
    [InlineData("CCCMSHMM", true, "Fx_item_gold_special", "Star4", -130, -480)]
    [InlineData("CCCMSHMM", false, "Fx_item_gold_special", "Star4", 160, 600)]
    [InlineData("DDDMSHMM", true, "Fx_item_food_special", "Star5", 50, -480)]
    [InlineData("DDDMSHMM", false, "Fx_item_food_special", "Star5", -50, 610)]
    public void EachKindBurstsWhereItStoodAndSendsItsStarToTheMoversBar(string row, bool heroMoves, string burst, string? star, float toX, float toY)
    {
        var f = WithTopRow(row, heroMoves);
        var places = Enumerable.Range(0, 3).Select(x => f.Piece(x, 0).Node.Position).ToList();
        var audio = (SilentAudio)(Screens.Sound.SoundManager.Instance?.Host?.Audio ?? f.Host.Audio);
        audio.Played.Clear();

        ResolveMatches(f);

        Assert.Equal(3, audio.Played.Count(c => c == "soundDestroy"));
        for (int x = 0; x < 3; x++) Assert.False(f.Piece(x, 0).IconShown, $"the icon of ({x}, 0) still shows");
        var bursts = Active(f, n => n == burst).Select(n => n.Position).ToList();
        Assert.All(places, p => Assert.Contains(p, bursts));
        Assert.Equal(3, Active(f, n => n.StartsWith("Fx", StringComparison.Ordinal) || n.StartsWith("FX", StringComparison.Ordinal)).Count);

        var stars = Active(f, IsStar);
        Assert.Equal(star == null ? 0 : 3, stars.Count);
        Assert.All(stars, s => Assert.Equal(star, s.Name));
        Assert.All(stars, s => Assert.Contains(places, p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(s.Position.X, s.Position.Y)) < 1));
        AssertLandAndGo(f, stars, new Vector2(toX, toY), seconds: 0.9);
    }

    // Three swords on either side's move → where their flights start (off the mover's corner), how they are
    // turned, and where they land (on the struck side's portrait); each goes once it has landed.
    [Theory]
    [InlineData(true, 500, 650, -900, -750, 60, 140, 650)]
    [InlineData(false, -600, -450, 800, 950, -120, -140, -480)]
    public void SwordsFlyFromTheMoversCornerToTheStruckSideAndGo(bool heroMoves, float minX, float maxX, float minY, float maxY, float turn, float toX, float toY)
    {
        var f = WithTopRow("SSSMHCMM", heroMoves);

        ResolveMatches(f);

        var swords = Active(f, n => n == "SwordEffect");
        Assert.Equal(3, swords.Count);
        Assert.All(swords, s =>
        {
            Assert.InRange(s.LocalPosition.X, minX, maxX);
            Assert.InRange(s.LocalPosition.Y, minY, maxY);
            Assert.Equal(turn, s.LocalRotation);
        });
        // The three leave 0.2 s apart, and each flies for 0.45 s.
        AssertLandAndGo(f, swords, new Vector2(toX, toY), seconds: 0.4 + 0.45);
    }

    // A fire sword alone, without a sword beside it: it bursts as a sword does where it stood and sends one sword.
    [Fact]
    public void AFireSwordBurstsWhereItStoodAndSendsOneSword()
    {
        var f = WithTopRow("FHMMSSMM", heroMoves: true);
        var at = f.Piece(0, 0).Node.Position;

        f.Game.DestroyTile([f.Piece(0, 0)]);

        Assert.Contains(at, Active(f, n => n == "FXBoss2_boomAtk4").Select(n => n.Position));
        Assert.False(f.Piece(0, 0).IconShown);
        var sword = Assert.Single(Active(f, n => n == "SwordEffect"));
        Assert.InRange(sword.LocalPosition.X, 450, 600);
        Assert.InRange(sword.LocalPosition.Y, -900, -750);
    }
}
