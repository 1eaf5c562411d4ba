using Swapblade.Combat.Skills;
using Swapblade.Engine.Services;
using Xunit;

namespace Swapblade.Tests.Skills;

public class OpponentCastingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Mana tiles gathered from empty, the settling's roll, and the skill cast 1.7 s later (0: a swap at 2 s).
    /// The first draw of each skill tells which one it is: fire 1 draws x from 1, fire 2 the meteors from 3,
    /// fire 3 x from 2.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(20, 0, 1)]
    [InlineData(21, 0, 2)]
    [InlineData(34, 0, 3)]
    [InlineData(20, 14, 1)]
    [InlineData(20, 15, 0)]
    public void AtASettlingTheOpponentCastsTheStrongestSkillItsManaPaysFor(int manaTiles, int roll, int skill)
    {
        var rig = new SkillRig(keepDealtBoard: true);
        var bot = rig.Game.botControl;
        bot.botElement = 0;
        SkillRig.GainManaTiles(bot, manaTiles);
        rig.Game.numPlayerTurn = 0;
        rig.Random.Enqueue(roll);

        rig.Game.ReadyGameTurn();
        int choice = rig.Random.Draws.Count;
        Assert.Equal((0, 100, roll), rig.Random.Draws[choice - 1]);
        Assert.False(rig.Game.playerTurn);

        rig.Run(1.65);
        Assert.Equal(0, rig.Game.botSkills);
        rig.Run(0.1);
        Assert.Equal(skill == 0 ? 0 : 1, rig.Game.botSkills);
        if (skill != 0)
        {
            int expectedMin = skill switch { 1 => 1, 2 => 3, _ => 2 };
            Assert.Equal(expectedMin, rig.Random.Draws[choice].Min);
            return;
        }
        Assert.Equal(0, rig.Game.botMoves);
        rig.Run(0.3);
        Assert.Equal(1, rig.Game.botMoves);
    }

    /// <summary>
    /// Tiles of 0.03 added one by one in single precision fall just short of the skill costs 0.3 and 0.6 at 10 and 20
    /// tiles, pass them at 11 and 21, and the bar is clamped to exactly 1 at the 34th.
    /// </summary>
    [Theory]
    [InlineData(10, 0.3f, false)]
    [InlineData(11, 0.3f, true)]
    [InlineData(20, 0.6f, false)]
    [InlineData(21, 0.6f, true)]
    [InlineData(33, 1f, false)]
    [InlineData(34, 1f, true)]
    public void ManaTilesPayForASkillFromTheRightTile(int tiles, float cost, bool paid)
    {
        var rig = new SkillRig(keepDealtBoard: true);
        SkillRig.GainManaTiles(rig.Game.botControl, tiles);
        Assert.Equal(paid, rig.Game.botControl.manaPoint >= cost);
        Assert.InRange(rig.Game.botControl.manaPoint, MathF.Min(0.03f * tiles, 1f) - 0.0001f, 1f);
    }

    [Fact]
    public void AboutFifteenSettlingsInAHundredCastWhenTheManaAllows()
    {
        var random = new SeededRandom(2024);
        const int settlings = 20000;
        int casts = 0, castsWithoutMana = 0;
        for (int i = 0; i < settlings; i++)
        {
            if (SkillChoice.WantsSkill(0.3f, random.Range(0, 100))) casts++;
            // The most mana a bar can hold below the cost of 0.3.
            if (SkillChoice.WantsSkill(MathF.BitDecrement(0.3f), random.Range(0, 100))) castsWithoutMana++;
        }

        // 15 % of 20,000 is 3,000, with a spread of about 50.
        Assert.InRange(casts, 2800, 3200);
        Assert.Equal(0, castsWithoutMana);
    }

    [Fact]
    public void OverManySettlingsOfABattleTheOpponentCastsOnAboutFifteenInAHundred()
    {
        var rig = new SkillRig(seed: 11, keepDealtBoard: true);
        var game = rig.Game;
        game.botControl.botElement = 1;
        const int settlings = 300;
        int casts = 0;
        for (int i = 0; i < settlings; i++)
        {
            game.playerControl.SetHealthPoint(1);
            game.botControl.SetHealthPoint(1);
            game.botControl.SetManaPoint(0.7f);
            int before = game.botSkills;
            game.numPlayerTurn = 0;
            game.ReadyGameTurn();
            rig.Run(1.8);
            casts += game.botSkills - before;
            Assert.True(rig.F.Host.RunUntil(() => game.playerTurn && !game.isDoing, 60), $"settling {i} never came back to the hero");
        }

        // 15 % of 300 is 45, with a spread of about 6.
        output.WriteLine($"{casts} casts in {settlings} settlings");
        Assert.InRange(casts, 27, 63);
    }

    [Fact]
    public void AnOpponentWithoutAFamilySwapsInsteadOfCasting()
    {
        var rig = new SkillRig(keepDealtBoard: true);
        rig.Game.botControl.botElement = 7;
        rig.Game.botControl.SetManaPoint(1);
        rig.GiveOpponentTheMove();

        rig.Game.StartRoutine(rig.Game.BotUseSkill());
        rig.Run(1.8);

        Assert.Equal(0, rig.Game.botSkills);
        Assert.Equal(1, rig.Game.botMoves);
        Assert.Equal(1f, rig.Game.botControl.manaPoint);
    }

    [Fact]
    public void AnOpponentThatFindsNoSwapPassesItsMoveAndTheBoardIsRebuilt()
    {
        var rig = new SkillRig(board: Battle.BattleFixture.StillBoard);
        rig.GiveOpponentTheMove();

        rig.Game.StartRoutine(rig.Game.BotAction(0));
        rig.Run(0.1);

        Assert.True(rig.Game.playerTurn);
        Assert.Equal(1, rig.Game.numBotTurn);
        Assert.Contains(rig.F.Host.LogSink.Lines, l => l.Contains("finds no move"));
        rig.Run(0.5);
        Assert.True(rig.Game.sum > 0 || rig.Game.FindHint().Count > 0);
        Assert.True(rig.Game.BoardIsConsistent());
    }
}
