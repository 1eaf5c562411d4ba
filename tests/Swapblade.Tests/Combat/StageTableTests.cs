/*
 * Checks how a stage number becomes an opponent and a reward, from the index lookup through the
 * level bonuses to the battle that starts with them. The arithmetic is tested directly on
 * StageTable, GameSystem and BotControl, then through a whole battle built on HandTables. The
 * remaining tests look at the shipped tables, the portraits, and a data folder with broken or
 * absent tables, where a battle must still start.
 */
using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Combat;

public class StageTableTests
{
    /// <summary>
    /// An index past the end goes to the first entry and a negative one to the last. This is no
    /// remainder: 9 in a table of 5 gives 0, not 4.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(4, 4, 0)]
    [InlineData(-1, 4, 3)]
    [InlineData(9, 5, 0)]
    [InlineData(0, 1, 0)]
    public void IndexesOutsideATableWrap(int index, int count, int expected) =>
        Assert.Equal(expected, StageTable.Normalise(index, count));

    /// <summary>
    /// The index counts from 0, so 4 is stage 5 and pays 5 × 50 = 250 coins. The first two rows
    /// differ only in maxStage: stage 5 gives 110 experience while it is the newest and 30 once
    /// maxStage is 6.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 6, 5, 250, 30)]
    [InlineData(4, 3, 5, 5, 250, 110)]
    [InlineData(0, 0, 1, 1, 50, 10)]
    public void StageRewards(int index, int levelBot, int maxStage, int heroLevel, int coins, int exp) =>
        Assert.Equal((coins, exp), GameSystem.StageRewards(index, levelBot, maxStage, heroLevel));

    [Fact]
    public void TheStageLevelRaisesTheOpponent()
    {
        var f = new BattleFixture();
        var bot = f.Game.botControl;
        // Level 3 adds 30 health and 3 each to attack, defence and speed, so 120 becomes 150 and 6
        // becomes 9. The duration of 40 comes out as 100, while AI level and element pass through
        // unchanged.
        bot.Fill(new BotDatas { name = "Test", health = 120, attack = 6, defense = 2, speed = 8, duration = 40, levelAI = 2, element = 1 }, 3);
        Assert.Equal((150, 9, 5, 11, 100, 2, 1), (bot.botHealth, bot.botAttack, bot.botDefense, bot.botSpeed, bot.botDuration, bot.botLevelAI, bot.botElement));
    }

    /// <summary>
    /// The stage's opponent at the stage's level and what the stage pays a level-1 hero on the newest stage, worked
    /// out by hand from <see cref="HandTables"/>: each level adds 10 health and 1 attack, defence and speed; a stage
    /// pays 50 coins per stage number, and 10 experience plus 10 per opponent level.
    /// </summary>
    [Theory]
    [InlineData(0, "Dummy", 100, 10, 0, 5, 50, 10)]
    [InlineData(1, "Warden", 150, 9, 5, 11, 100, 40)]
    [InlineData(2, "Dummy", 190, 19, 9, 14, 150, 100)]
    [InlineData(3, "Golem", 200, 30, 100, 1, 200, 10)]
    [InlineData(99, "Dummy", 100, 10, 0, 5, 50, 10)]
    [InlineData(4, "Dummy", 100, 10, 0, 5, 50, 10)]
    [InlineData(-1, "Golem", 200, 30, 100, 1, 200, 10)]
    public void TheBattleFightsTheStagesOpponentAtItsLevel(int stage, string name, int health, int attack, int defense, int speed, int coins, int exp)
    {
        // Stages 99 and 4 lie past the end and fall back to the first stage, -1 to the last. The
        // reward follows the corrected index too: 99 pays 50 coins, not 5000.
        var f = new BattleFixture(profile: p => p.SetInt("CURRENT_STAGE", stage), assetRoot: HandTables.Folder);
        var bot = f.Game.botControl;
        Assert.Equal((name, health, attack, defense, speed, 100), (bot.botName, bot.botHealth, bot.botAttack, bot.botDefense, bot.botSpeed, bot.botDuration));
        Assert.Equal((coins, exp), (f.Game.coinReward, f.Game.expReward));
    }

    [Fact]
    public void ShippedTablesAreLargeAndVaried()
    {
        var f = new BattleFixture();
        var stages = StageTable.Stages();
        var bots = StageTable.Bots();
        Assert.True(stages.Count >= 15);
        Assert.True(bots.Count >= 8);
        // Equality with the whole list means that each AI level from 0 to 3 occurs and no other
        // value does; the same holds for elements 0 to 2.
        Assert.Equal([0, 1, 2, 3], bots.Select(b => b.levelAI).Distinct().Order());
        Assert.Equal([0, 1, 2], bots.Select(b => b.element).Distinct().Order());
        Assert.All(stages, s => Assert.InRange(s.botID, 0, bots.Count - 1));
        // The portrait path is built from the name, so two opponents with one name would share a
        // picture.
        Assert.Equal(bots.Count, bots.Select(b => b.name).Distinct().Count());
        Assert.All(bots, b => Assert.True(f.Host.Sprites.Has(BotControl.BotPortraitPath(b.name)), b.name));
    }

    [Fact]
    public void APortraitIsTheSpriteNamedAfterTheOpponentAndAMissingOneIsHidden()
    {
        var f = new BattleFixture();
        var bot = f.Game.botControl;
        Assert.True(bot.botIcon!.Node.ActiveSelf);
        Assert.Equal("Textures/BotIcons/" + bot.botName, bot.botIcon.Sprite);
        // No sprite bears this name yet, so the icon is hidden, but the opponent's figures must
        // still be taken over.
        bot.Fill(new BotDatas { name = "Nobody Drew Me", health = 50 }, 0);
        Assert.False(bot.botIcon.Node.ActiveSelf);
        Assert.Equal(50, bot.botHealth);
        f.Host.Sprites.RegisterDrawn("Textures/BotIcons/Nobody Drew Me", 64, 64);
        bot.LoadBotData(1, 0);
        Assert.Equal("Textures/BotIcons/Ember Imp", bot.botIcon.Sprite);
        Assert.False(bot.botIcon.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"levelDatas\": []}")]
    [InlineData(null)]
    public void ABrokenOrMissingTableStillStartsABattle(string? mapText)
    {
        var root = TestHost.NewDataFolder();
        Directory.CreateDirectory(Path.Combine(root, "Datas"));
        // Only mapData.json is written, and not for the null row, so botDatas is missing in all
        // three cases.
        if (mapText != null) File.WriteAllText(Path.Combine(root, "Datas", "mapData.json"), mapText);
        var host = new HeadlessHost(new HostServices
        {
            Prefs = new MemoryPreferenceStore(),
            Clock = new ManualClock(),
            Random = new ScriptedRandom(2),
            Assets = new AssetStore(root),
            DataDirectory = root,
        });
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(GameScene.Name);
        host.RunSeconds(3);
        var game = GameSystem.Instance!;
        Assert.True(game.BoardIsConsistent());
        Assert.True(game.botControl.botHealth > 0);
        // A readable file with an empty stage list counts as unusable too, so the log has to name
        // mapData for each row.
        Assert.True(host.LogSink.Contains("Datas/mapData"));
        Assert.True(host.LogSink.Contains("Datas/botDatas"));
    }
}
