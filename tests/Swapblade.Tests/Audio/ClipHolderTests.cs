/*
 * Checks that scenes take clip names from their SoundManager at the moment of playing. Each test
 * renames clips on the live holder, triggers the event and reads what the silent speaker recorded.
 * A name fixed in the calling code would show up as the usual clip.
 */
using Swapblade.Engine.Services;
using Swapblade.Screens;
using Swapblade.Screens.Sandbox;
using Swapblade.Screens.Sound;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Audio;

/// <summary>Each scene's events play the clip its clip holder names, whatever that clip is.</summary>
public class ClipHolderTests
{
    [Fact]
    public void TheBattlePlaysTheClipsItsHolderNames()
    {
        var f = new BattleFixture();
        f.Settle();
        var sounds = SoundManager.Instance!;
        // The static instance must be the holder of this scene, or the renaming below would change
        // an object nobody plays from.
        Assert.Same(f.Host.SceneRoot.Find("SoundManager")!.GetComponent<SoundManager>(), sounds);
        sounds.soundWin = "soundVS";
        sounds.soundAttack = "soundStageLocked";
        var speaker = (SilentAudio)f.Host.Audio;
        // Drops the sounds of the battle's opening, so only those of the hit and the win are
        // judged.
        speaker.Played.Clear();

        f.Game.botControl.SetDamage(5);
        f.Game.botControl.healthPoint = 0;
        f.Game.CheckResult();

        Assert.Contains("soundStageLocked", speaker.Played);
        Assert.Contains("soundVS", speaker.Played);
        Assert.DoesNotContain("soundWin", speaker.Played);
        Assert.DoesNotContain("soundAttack", speaker.Played);
    }

    [Fact]
    public void TheSandboxButtonsClickWithTheClipItsHolderNames()
    {
        var host = TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        host.RunFrame();
        SoundManager.Instance!.soundButtonClick = "soundUseItem";

        host.Tap(host.SceneRoot.Find("PlayButton")!);

        // Compares the whole list, so a second sound for the same tap would fail too.
        Assert.Equal(["soundUseItem"], ((SilentAudio)host.Audio).Played);
    }
}
