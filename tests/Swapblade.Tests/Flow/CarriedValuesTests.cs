using Swapblade.Battle;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Map;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Flow;

/// <summary>What the stage popup shows of the hero is what the next battle starts with, after a loss or a win.</summary>
public class CarriedValuesTests
{
    /// <summary>A battle entered with 130 of 140 health and 23 of 100 stamina carried, ended as asked, then back on the map by its button.</summary>
    static BattleFixture EndBattleAndGoBackToTheMap(bool won)
    {
        var f = new BattleFixture(profile: p =>
        {
            p.SetInt("NO_ADS", 1);
            p.SetInt("FIRST_LAUNCH", 5);
            p.SetFloat("PLAYER_HEALTH", 140);
            p.SetFloat("PLAYER_CURRENT_HP", 130);
            p.SetFloat("PLAYER_CURRENT_DUR", 23);
        });
        f.Settle();
        Assert.Equal(130f, f.Game.playerControl.healthPoint * 140, 0.01f);
        if (won) (f.Game.botControl.healthPoint, f.Game.playerControl.healthPoint) = (0, 0.5f);
        else f.Game.playerControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunSeconds(1.5);
        if (won) f.Host.Tap(UIManager.Instance!.btnClaim!.Node);
        else f.Host.Tap(UIManager.Instance!.losePopup!.Node.Find(GameResultPopups.LoseBackButton)!);
        f.Host.RunSeconds(0.5);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
        return f;
    }

    [Theory]
    [InlineData(false, "140/140", "100/100")] // a loss: the next battle starts full, as the popup says
    [InlineData(true, "70/150", "23/100")] // a win (and a level up): what was left is carried on
    public void ThePopupsFiguresAreTheNextBattlesStartingFigures(bool won, string health, string stamina)
    {
        var f = EndBattleAndGoBackToTheMap(won);
        var stage = f.Host.SceneRoot.Find("Stage1")!.FindChild("Medallion")!;
        f.Host.Tap(stage);
        f.Host.RunSeconds(0.5);
        var map = MapManager.Instance!;
        Assert.Equal(health, map.TextPlayerCurrentHealth!.Text);
        Assert.Equal(stamina, map.TextPlayerCurrentDur!.Text);

        f.Host.Tap(f.Host.SceneRoot.Find("ButtonPlay")!);
        f.Host.RunSeconds(0.3);
        Assert.Equal(GameScene.Name, f.Host.Scenes.CurrentScene);
        var hero = GameSystem.Instance!.playerControl;
        Assert.Equal(health, Figure(hero.healthPoint, hero.playerHealth));
        Assert.Equal(stamina, Figure(hero.durPoint, hero.playerDuration));
    }

    static string Figure(float fraction, float maximum) => ResultText.Pair(fraction * maximum + 0.001f, maximum);

    [Fact]
    public void TheDefeatPanelsHealthBarIsEmptyLikeItsLabel()
    {
        var f = new BattleFixture(profile: p => p.SetInt("NO_ADS", 1));
        f.Settle();
        f.Game.playerControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunSeconds(1.5);
        var lose = UIManager.Instance!.losePopup!;
        Assert.StartsWith("0/", lose.TextPlayerHp!.Text);
        Assert.Equal(0f, lose.ImageHpBar!.FillAmount);
        Assert.Equal(1f, lose.ImageDurBar!.FillAmount);
        Assert.Equal("100/100", lose.TextPlayerDur!.Text);
    }
}
