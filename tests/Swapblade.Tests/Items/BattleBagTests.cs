/*
 * Plays battles on a BattleFixture to check how the bag's items act and when the bag refuses a
 * tap. Ready builds the starting state (owned items, a quiet board, an open tray), Use taps an
 * item's row, and MissAMove and UntilTheHerosTurn carry the battle through the opponent's move and
 * back. Taps go through the real hit test, so a mask, a cover or a folded tray blocks them as it
 * would for a player. Results are read from the game state, the row's widgets and the stored item
 * quantities.
 */
using Swapblade.Battle;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Meta.Items;
using Swapblade.Profile;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Items;

public class BattleBagTests
{
    /// <summary>A battle with the given items owned, settled in the hero's turn on a board without a match, the bag open.</summary>
    static BattleFixture Ready(int potions = 0, int swords = 0, int shields = 0, Action<IPreferenceStore>? profile = null, params string[] rows)
    {
        // The item counts are written first and the caller's profile runs last, so a test can add
        // to them or override them.
        var f = new BattleFixture(profile: p =>
        {
            p.SetInt(CounterNames.HealPotion, potions);
            p.SetInt(CounterNames.DragonSword, swords);
            p.SetInt(CounterNames.ManaShield, shields);
            profile?.Invoke(p);
        });
        f.Settle();
        // The board is replaced only once the opening has settled, so that the coordinates tapped
        // later refer to a known layout.
        f.SetBoard(rows.Length > 0 ? rows : BattleFixture.StillBoard);
        f.Host.Tap(f.Host.SceneRoot.Find("ButtonItem")!);
        // Gives the tray time to unfold, so that taps on its rows land.
        f.Host.RunSeconds(0.6);
        return f;
    }

    /// <summary>
    /// Single makes the lookup throw when the name has no row or more than one.
    /// </summary>
    static Swapblade.Meta.Items.Items Row(BattleFixture f, string name) =>
        f.Host.SceneRoot.Find("ListItems")!.GetComponent<BagPopup>()!.rows.Single(r => r.Item!.nameTag == name);

    static void Use(BattleFixture f, string name) => f.Host.Tap(Row(f, name).ButtonItemGame!.Node);

    /// <summary>Swaps two neighbours that make no match: the move is spent and the turn passes.</summary>
    static void MissAMove(BattleFixture f)
    {
        // The pair at (1, 0) and (2, 0) must stay without a match on the board in use; a match
        // there would strike instead of losing the move.
        f.Tap(1, 0);
        f.Tap(2, 0);
        f.Host.RunSeconds(0.55);
    }

    /// <summary>Runs until the hero's turn is settled again, and one frame more for the bag's cover to follow the busy mask.</summary>
    static void UntilTheHerosTurn(BattleFixture f)
    {
        // The limit of 10 seconds turns a turn that never comes back into a failed assert instead
        // of an endless run.
        Assert.True(f.Host.RunUntil(() => f.Game.playerTurn && !f.Game.isDoing, 10), "the hero's turn came back");
        f.Host.RunFrame();
    }

    [Fact]
    public void TheBagOffersTheThreeBattleItemsAndARowAtZeroCannotBeUsed()
    {
        var f = Ready(potions: 2);
        var rows = f.Host.SceneRoot.Find("ListItems")!.GetComponent<BagPopup>()!.rows;
        Assert.Equal([CounterNames.HealPotion, CounterNames.DragonSword, CounterNames.ManaShield], rows.Select(r => r.Item!.nameTag));
        Assert.Equal(["x2", "x0", "x0"], rows.Select(r => r.TextQuantity!.Text));
        // The hit test returns the button itself, so nothing lies over the row while the hero may
        // act.
        Assert.Same(Row(f, CounterNames.HealPotion).ButtonItemGame!.Node, f.Host.Input.HitTest(Center(Row(f, CounterNames.HealPotion).ButtonItemGame!.Node)));

        int damage = f.Game.playerDamage;
        Use(f, CounterNames.DragonSword);
        Assert.False(Row(f, CounterNames.DragonSword).ButtonItemGame!.Interactable);
        Assert.Equal(damage, f.Game.playerDamage);
        Assert.False(f.Game.isItemUsed);
    }

    [Fact]
    public void UsingTheLastItemOfAKindShowsX0AndDisablesItsButtonAtOnce()
    {
        // 50 stored points are a health of 0.5 on the game's scale of 0 to 1, and the potion adds
        // 0.2, hence the 0.7 below.
        var f = Ready(potions: 1, profile: p => p.SetFloat("PLAYER_CURRENT_HP", 50));
        Use(f, CounterNames.HealPotion);

        var row = Row(f, CounterNames.HealPotion);
        Assert.Equal("x0", row.TextQuantity!.Text);
        Assert.False(row.ButtonItemGame!.Interactable);
        Assert.Equal(0, ChallengeDatas.GetItemQuantity(CounterNames.HealPotion));
        Assert.Equal(0.7f, f.Game.playerControl.healthPoint, 5);
        // Takes the sound manager's audio if it has one and the fixture's host otherwise; the cast
        // holds because the tests play into a SilentAudio, which keeps the names of played sounds.
        var speaker = (SilentAudio)(Screens.Sound.SoundManager.Instance?.Host?.Audio ?? f.Host.Audio);
        Assert.Contains("soundUseItem", speaker.Played);

        // Its icon pops once and settles back.
        f.Host.RunSeconds(0.1);
        Assert.True(row.IconItem!.Node.LocalScale.X > 1.1f);
        f.Host.RunSeconds(0.3);
        Assert.Equal(1f, row.IconItem.Node.LocalScale.X, 4);
    }

    [Fact]
    public void ASecondItemInTheSameMoveIsRefusedUntilTheMoveEnds()
    {
        var f = Ready(potions: 1, swords: 1, profile: p => p.SetFloat("PLAYER_CURRENT_HP", 50));
        Use(f, CounterNames.HealPotion);
        Assert.True(f.Game.MaskItem!.ActiveInHierarchy);
        int damage = f.Game.playerDamage;
        // Using the potion folds the tray, so it is opened again; otherwise the check below would
        // not show that the mask is what stops the tap.
        OpenBag(f);

        Assert.Equal("MaskItem", f.Host.Input.HitTest(Center(Row(f, CounterNames.DragonSword).ButtonItemGame!.Node))!.Name);
        // This tap lands on the mask, so the sword stays in the store and the damage stays as it
        // was.
        Use(f, CounterNames.DragonSword);
        Assert.Equal(1, ChallengeDatas.GetItemQuantity(CounterNames.DragonSword));
        Assert.Equal(damage, f.Game.playerDamage);

        // The mask goes with the move; the bag answers again in the hero's next turn.
        MissAMove(f);
        Assert.False(f.Game.MaskItem.ActiveSelf);
        UntilTheHerosTurn(f);
        Use(f, CounterNames.DragonSword);
        Assert.Equal(0, ChallengeDatas.GetItemQuantity(CounterNames.DragonSword));
    }

    static void OpenBag(BattleFixture f)
    {
        f.Host.Tap(f.Host.SceneRoot.Find("ButtonItem")!);
        f.Host.RunSeconds(0.6);
    }

    /// <summary>
    /// The tray counts as open while its X scale is above zero, so a test must let the folding
    /// finish before it expects false.
    /// </summary>
    static bool TrayOpen(BattleFixture f) => f.Host.SceneRoot.Find("ListItems")!.LocalScale.X > 0;

    [Fact]
    public void TheTrayFoldsOnceAnItemIsUsed()
    {
        var f = Ready(potions: 2, profile: p => p.SetFloat("PLAYER_CURRENT_HP", 50));
        Assert.True(TrayOpen(f));
        Use(f, CounterNames.HealPotion);
        f.Host.RunSeconds(0.6);
        Assert.False(TrayOpen(f));
        Assert.False(UIManager.Instance!.statusOpenItem);
        // The bag button opens it again at once.
        OpenBag(f);
        Assert.True(TrayOpen(f));
    }

    [Fact]
    public void TheTrayFoldsWhenASkillIsPressedAndTheSkillsShowWhileItIsOpen()
    {
        var f = Ready(potions: 1);
        // The hero needs mana for the skill, and the frame after it lets the button take up the
        // new amount.
        Swapblade.Tests.Skills.SkillRig.GainManaTiles(f.Game.playerControl, 17);
        f.Host.RunFrame();
        var skill = f.Host.SceneRoot.Find("ButtonSkillFire1")!;
        Assert.True(TrayOpen(f));
        // The open tray must not cover the skill button, or the tap below would never reach it.
        Assert.Same(skill, f.Host.Input.HitTest(Center(skill)));

        f.Host.Tap(skill);
        f.Host.RunSeconds(0.6);

        Assert.Equal(1, f.Game.heroSkills);
        Assert.False(TrayOpen(f));
    }

    [Fact]
    public void TheBagAnswersOnlyInTheHerosSettledTurn()
    {
        var f = Ready(potions: 1, profile: p => p.SetFloat("PLAYER_CURRENT_HP", 50));
        MissAMove(f);
        Assert.False(f.Game.playerTurn);
        // The cover over the bag follows the battle's state one frame later, so it cannot be
        // checked right after the move.
        f.Host.RunFrame();
        Assert.Equal("BusyCover", f.Host.Input.HitTest(Center(Row(f, CounterNames.HealPotion).ButtonItemGame!.Node))!.Name);
        Use(f, CounterNames.HealPotion);
        Assert.Equal(1, ChallengeDatas.GetItemQuantity(CounterNames.HealPotion));

        UntilTheHerosTurn(f);
        Assert.False(f.Host.SceneRoot.Find("BusyCover")!.ActiveSelf);
    }

    [Fact]
    public void TheDragonSwordDoublesTheDamageUntilTheEndOfTheMoveExtraMovesIncluded()
    {
        // StillBoard is shared by the tests, so the rows are changed on a copy.
        var rows = (string[])BattleFixture.StillBoard.Clone();
        // Column 2 holds M in row 0 and S in row 1. Swapping them turns SSMS into SSSS, the four
        // swords this test needs.
        rows[0] = "SSMSHCMM";
        rows[1] = "HHSCHHCC";
        var f = Ready(swords: 1, rows: rows);
        var g = f.Game;
        // A fixed base damage makes the doubled value 14 whatever the hero's profile would give.
        g.playerDamage = 7;
        float botHealth = g.botControl.botHealth;

        Use(f, CounterNames.DragonSword);
        Assert.Equal(14, g.playerDamage);

        // Four swords in a row: four strikes of 14, and an extra move.
        f.Tap(2, 0);
        f.Tap(2, 1);
        f.Host.RunSeconds(0.55);
        float expected = 1;
        // Subtracts strike by strike, as the hits do, so that rounding builds up in the same way
        // as in one health value lowered four times.
        for (int i = 0; i < 4; i++) expected -= 14 / botHealth;
        Assert.Equal(expected, g.botControl.healthPoint, 5);

        // The extra move keeps the turn with the hero, yet the damage is back at 7 and the flag is
        // cleared once the board is still.
        Assert.True(f.Host.RunUntil(() => !g.isDoing, 10));
        Assert.True(g.playerTurn);
        Assert.Equal(7, g.playerDamage);
        Assert.False(g.isItemAttackUsed);
    }

    /// <summary>
    /// 0.9 + 0.2 would be 1.1 and is held at 1, while 0.3 + 0.2 gives 0.5 in full.
    /// </summary>
    [Theory]
    [InlineData(90, 1f)]
    [InlineData(30, 0.5f)]
    public void AHealPotionGivesAFifthOfTheHealthAndNeverMoreThanFull(float carried, float expected)
    {
        var f = Ready(potions: 1, profile: p => p.SetFloat("PLAYER_CURRENT_HP", carried));
        Assert.Equal(carried / 100f, f.Game.playerControl.healthPoint, 5);
        Use(f, CounterNames.HealPotion);
        Assert.Equal(expected, f.Game.playerControl.healthPoint, 5);
    }

    [Fact]
    public void AManaShieldIgnoresTheDamageOfThisMoveAndTheNextThenGoes()
    {
        var f = Ready(shields: 1);
        var hero = f.Game.playerControl;
        Use(f, CounterNames.ManaShield);
        Assert.True(f.Game.EffectPlayerShield!.ActiveSelf);
        // The count is in moves: 2 when used, 1 after the hero's missed move, 0 when the hero's
        // turn comes back.
        Assert.Equal(2, hero.countProtected);

        // The missed swap's penalty hit lands on the shield.
        MissAMove(f);
        Assert.Equal(1f, hero.healthPoint);
        Assert.Equal(1, hero.countProtected);

        // So does a strike during the opponent's move.
        hero.SetDamage(f.Game.botDamage, 0);
        Assert.Equal(1f, hero.healthPoint);
        Assert.True(f.Game.EffectPlayerShield.ActiveSelf);

        UntilTheHerosTurn(f);
        Assert.Equal(0, hero.countProtected);
        Assert.False(f.Game.EffectPlayerShield.ActiveSelf);
        // The same strike that the shield swallowed must cost health now, which proves the shield
        // is gone in effect and not only in looks.
        float before = hero.healthPoint;
        hero.SetDamage(f.Game.botDamage, 0);
        Assert.True(hero.healthPoint < before);
    }

    static System.Numerics.Vector2 Center(Swapblade.Engine.Core.Node n) => new(n.Position.X, n.Position.Y);
}
