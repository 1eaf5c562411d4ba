using Swapblade.Battle;
using Swapblade.Engine.Input;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Sandbox;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Tools;

/// <summary>Faults the monkey found, each kept as the play that shows it.</summary>
public class MonkeyFindingsTests
{
    [Fact]
    public void APressInTheFirstFrameOfANewSceneWaitsUntilTheSceneHasStarted()
    {
        var host = TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        host.RunFrame();
        host.Scenes.Load(GameScene.Name);
        host.RunFrame();

        // The battle is built but not started: its skill buttons still look pressable.
        var skill = host.SceneRoot.Find("ButtonSkillFire2")!;
        host.Input.PointerDown(new(skill.Position.X, skill.Position.Y));
        host.Input.PointerUp(new(skill.Position.X, skill.Position.Y));
        host.Input.KeyDown(Key.Digit3);
        host.RunFrames(60);

        Assert.Equal(0, host.LogSink.Exceptions);
        Assert.Equal(0, GameSystem.Instance!.heroSkills);
        Assert.True(GameSystem.Instance.BoardIsConsistent());
    }
}
