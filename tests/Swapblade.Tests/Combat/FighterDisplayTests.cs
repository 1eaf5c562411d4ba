using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Combat;

/// <summary>How the fighters' figures reach the screen: the bars follow them, gains rise as numbers, strikes are heard.</summary>
public class FighterDisplayTests
{
    /// <summary>
    /// A settled battle against the Dummy (health 100, defence 0) with strikes of 5, half stamina on both sides,
    /// a board without matches whose top row is laid out as given, and the move given to one side.
    /// </summary>
    static BattleFixture WithTopRow(string row, bool heroMoves)
    {
        var f = new BattleFixture(profile: p =>
        {
            p.SetFloat("PLAYER_ATTACK", 5);
            p.SetInt("CURRENT_STAGE", 0);
        }, assetRoot: HandTables.Folder);
        f.Settle();
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[0] = row;
        f.SetBoard(rows);
        f.Game.playerTurn = heroMoves;
        f.Game.botDamage = 5;
        f.Game.playerControl.SetFoodPoint(0.5f);
        f.Game.botControl.SetFoodPoint(0.5f);
        return f;
    }

    /// <summary>The first three tiles of the top row go, as a skill's area takes them: no refill follows.</summary>
    static void RemoveFirstThree(BattleFixture f) => f.Game.DestroyTile([f.Piece(0, 0), f.Piece(1, 0), f.Piece(2, 0)]);

    static float Bar(BattleFixture f, string name) => f.Host.SceneRoot.Find("Fighters/" + name)!.GetComponent<Slider>()!.Value;

    static SilentAudio Audio(BattleFixture f) => (SilentAudio)(Screens.Sound.SoundManager.Instance?.Host?.Audio ?? f.Host.Audio);

    // Three swords, mana, health or food tiles on either side's move → every bar of both sides ends at its fighter's
    // fraction: the health bar and the pale bar trailing it, the stamina bar and the mana bar.
    [Theory]
    [InlineData("SSSMHCMM", true)]
    [InlineData("SSSMHCMM", false)]
    [InlineData("MMMCSHCC", true)]
    [InlineData("MMMCSHCC", false)]
    [InlineData("HHHMSCMM", true)]
    [InlineData("HHHMSCMM", false)]
    [InlineData("DDDMSHMM", true)]
    [InlineData("DDDMSHMM", false)]
    public void EveryBarFollowsItsFightersFigure(string row, bool heroMoves)
    {
        var f = WithTopRow(row, heroMoves);
        f.Game.playerControl.SetHealthPoint(0.5f);
        f.Game.botControl.SetHealthPoint(0.5f);
        f.Host.RunSeconds(2);
        var before = (f.Game.playerControl.healthPoint, f.Game.botControl.healthPoint, f.Game.playerControl.manaPoint,
            f.Game.botControl.manaPoint, f.Game.playerControl.StaminaPoint, f.Game.botControl.StaminaPoint);

        RemoveFirstThree(f);
        f.Host.RunSeconds(1.6);

        var after = (f.Game.playerControl.healthPoint, f.Game.botControl.healthPoint, f.Game.playerControl.manaPoint,
            f.Game.botControl.manaPoint, f.Game.playerControl.StaminaPoint, f.Game.botControl.StaminaPoint);
        Assert.NotEqual(before, after);
        foreach (var (side, fighter) in new (string, Combatant)[] { ("", f.Game.playerControl), ("Bot", f.Game.botControl) })
        {
            Assert.Equal(fighter.healthPoint, Bar(f, side + "HpBar"), 5);
            Assert.Equal(fighter.healthPoint, Bar(f, side + "HpBarUnder"), 5);
            Assert.Equal(fighter.StaminaPoint, Bar(f, side + "FoodBar"), 5);
            Assert.Equal(fighter.manaPoint, Bar(f, side + "ManaBar"), 5);
        }
    }

    // Three tiles of a kind on either side's move, from half health, half stamina and empty mana → the number each
    // tile raises: a gain of 3 points on the mover's side (3 % of 100), a strike of 5 on the struck side's.
    [Theory]
    [InlineData("MMMCSHCC", true, "+3", "soundMana")]
    [InlineData("MMMCSHCC", false, "+3", "soundMana")]
    [InlineData("HHHMSCMM", true, "+3", "soundHeal")]
    [InlineData("HHHMSCMM", false, "+3", "soundHeal")]
    [InlineData("DDDMSHMM", true, "+3", "soundStamina")]
    [InlineData("DDDMSHMM", false, "+3", "soundStamina")]
    [InlineData("SSSMHCMM", true, "-5", "soundAttack")]
    [InlineData("SSSMHCMM", false, "-5", "soundAttack")]
    public void EachTilesGainOrStrikeRisesAsANumber(string row, bool heroMoves, string number, string sound)
    {
        var f = WithTopRow(row, heroMoves);
        f.Game.playerControl.SetHealthPoint(0.5f);
        f.Game.botControl.SetHealthPoint(0.5f);
        f.Host.RunSeconds(2);
        var audio = Audio(f);
        audio.Played.Clear();

        RemoveFirstThree(f);

        var shown = f.Host.SceneRoot.Find("Feedback/FloatingNumbers")!.Children
            .Where(n => n.ActiveSelf).Select(n => n.GetComponent<Label>()!.Text).ToList();
        Assert.Equal([number, number, number], shown);
        Assert.Contains(sound, audio.Played);
    }

    // Three swords on either side's move, with or without the struck side's shield up → the level of each strike's
    // sound, by hand: a stopped strike is a soft knock of 0.35; a strike of 5 on 100 takes a quarter of a fifth, so
    // 0.35 + 0.65 × 0.25 = 0.5125.
    [Theory]
    [InlineData(true, false, 0.5125f)]
    [InlineData(false, false, 0.5125f)]
    [InlineData(true, true, 0.35f)]
    [InlineData(false, true, 0.35f)]
    public void AStrikeOnAShieldIsASoftKnock(bool heroMoves, bool shielded, float level)
    {
        var f = WithTopRow("SSSMHCMM", heroMoves);
        var struck = heroMoves ? (Combatant)f.Game.botControl : f.Game.playerControl;
        if (shielded) struck.Shield.Raise(2);
        var audio = Audio(f);
        audio.Played.Clear();
        audio.Levels.Clear();

        RemoveFirstThree(f);

        var strikes = audio.Played.Select((clip, i) => (clip, level: audio.Levels[i])).Where(p => p.clip == "soundAttack").ToList();
        Assert.Equal(3, strikes.Count);
        Assert.All(strikes, s => Assert.Equal(level, s.level, 4));
        Assert.Equal(shielded ? 1f : 0.85f, struck.healthPoint, 5);
    }

    // The share of the health a strike takes → how loud it sounds: from 0.35 up to full at a fifth or more.
    [Theory]
    [InlineData(0f, 0.35f)]
    [InlineData(0.05f, 0.5125f)]
    [InlineData(0.1f, 0.675f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.6f, 1f)]
    public void AHitSoundsLouderUpToAFifthOfTheHealth(float share, float volume) =>
        Assert.Equal(volume, Combatant.HitVolume(share), 5);
}
