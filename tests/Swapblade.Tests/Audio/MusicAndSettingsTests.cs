/*
 * Covers the background music, its volume setting and the settings popup, along with the sound
 * effect holder. StartGame boots a scene on a given preference store, and Popup opens that scene's
 * settings when they are closed. The volume lives in the preferences: the slider writes it, the
 * music player follows it by the next frame, and a popup reads it again when shown. Passing the
 * same store or data folder to a second host plays the part of a restart.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.Sandbox;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Sound;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Audio;

public class MusicAndSettingsTests
{
    /// <summary>
    /// Scenes are registered before the load that needs them, and two frames then let the music
    /// player and the slider settle.
    /// </summary>
    static HeadlessHost StartGame(IPreferenceStore prefs, string scene = SandboxScene.Name)
    {
        var host = TestHost.Create(prefs);
        SceneCatalog.RegisterAll(host);
        host.Scenes.Register("WithMusic", root =>
        {
            // A scene that carries its own music object, as every screen with music does.
            var music = Ui.Node(root, "Music");
            music.AddComponent<AudioManager>();
            music.AddComponent<VolumeSlider>();
        });
        host.LoadSceneNow(scene);
        host.RunFrames(2);
        return host;
    }

    static SilentAudio Speaker(GameHost host) => (SilentAudio)host.Audio;

    /// <summary>The scene's settings popup, opened (the sandbox keeps it closed until its button is pressed).</summary>
    static SettingPopup Popup(HeadlessHost host)
    {
        var popup = host.SceneRoot.Find("SettingPopup")!;
        if (!popup.ActiveSelf)
        {
            popup.SetActive(true);
            // Waits out the opening animation, so that the panel has its full size and taps land
            // on its controls.
            host.RunSeconds(SettingPopup.OpenSeconds);
        }
        return popup.GetComponent<SettingPopup>()!;
    }

    [Fact]
    public void FirstRunPlaysMusicAtFullVolumeWithTheSliderAtItsMaximum()
    {
        var host = StartGame(new MemoryPreferenceStore());

        Assert.Equal(AudioManager.MusicClip, Speaker(host).CurrentMusic);
        // The store is empty, so this is the default volume and not a saved one.
        Assert.Equal(1f, host.Audio.MusicVolume);
        Assert.Equal(1f, Popup(host).musicSlider!.Value);
        Assert.Equal("100%", Popup(host).musicPercent!.Text);
    }

    [Theory]
    [InlineData("WithMusic")]
    [InlineData(SandboxScene.Name)]
    public void LoadingAgainKeepsOneMusicPlayerAndTheMusicRunning(string scene)
    {
        var host = StartGame(new MemoryPreferenceStore(), scene);
        // The player lives under the kept root, apart from the scene, so it can be compared across
        // loads.
        var player = AudioManager.Running(host);

        host.Scenes.Load(scene);
        host.RunFrames(2);
        host.Scenes.Load(scene);
        host.RunFrames(2);

        Assert.NotNull(player);
        Assert.Same(player, AudioManager.Running(host));
        Assert.Single(host.KeptRoot.Children, n => n.Name == AudioManager.PlayerName);
        // The new scene's own music object must have gone, whether it was removed as a duplicate
        // or moved to the kept root.
        Assert.Null(host.SceneRoot.FindChild("Music"));
        // A single start over three loads means that the music never began again from the top.
        Assert.Equal(1, Speaker(host).MusicStarts);
    }

    [Fact]
    public void SliderSetsTheVolumeByTheNextFrameAndKeepsItAfterARestart()
    {
        var dataDir = TestHost.NewDataFolder();
        var prefs = FilePreferenceStore.Open(dataDir);
        var host = StartGame(prefs);
        var slider = Popup(host).musicSlider!;
        // The position is the track's centre, so going left by a quarter of the width ends a
        // quarter of the way in from the left edge: a value of 0.25.
        var track = slider.Node;

        // Press a quarter of the way along the track.
        host.Press(new Vector2(track.Position.X - track.Size.X / 4, track.Position.Y));
        host.RunFrame();

        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.25f, host.Audio.MusicVolume, 3);
        Assert.Equal("25%", Popup(host).musicPercent!.Text);

        // Closes the first store before the same folder is opened again, so the second one reads
        // what was really saved.
        prefs.Dispose();
        using var reopened = FilePreferenceStore.Open(dataDir);
        var restarted = StartGame(reopened);
        Assert.Equal(0.25f, PlayerData.GetMusicStatus(), 3);
        Assert.Equal(0.25f, restarted.Audio.MusicVolume, 3);
        Assert.Equal(0.25f, Popup(restarted).musicSlider!.Value, 3);
    }

    [Fact]
    public void StoringAnUnchangedVolumeEveryFrameTouchesNoDisk()
    {
        using var prefs = FilePreferenceStore.Open(TestHost.NewDataFolder());
        var host = StartGame(prefs);
        // Writes made during start-up are left out of the comparison.
        int writesAfterStart = prefs.Writes;

        host.RunFrames(120);

        Assert.Equal(writesAfterStart, prefs.Writes);
        // The volume is stored and flushed in every one of the 120 frames, yet an unchanged value
        // must cause no write.
        Assert.True(prefs.Flushes >= 120);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("cross")]
    [InlineData("escape")]
    public void EachWayOfClosingHidesThePopup(string how)
    {
        var host = StartGame(new MemoryPreferenceStore());
        var popup = Popup(host);

        if (how == "escape")
        {
            host.Input.KeyDown(Key.Escape);
            host.RunFrame();
        }
        else
        {
            host.Tap((how == "ok" ? popup.buttonOK! : popup.buttonClose!).Node);
        }

        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void PanelPopsUpToFullSizeEachTimeItIsShown()
    {
        var host = StartGame(new MemoryPreferenceStore());
        var popup = Popup(host);
        // Popup has already let the animation finish, so closing here makes the next activation
        // start it afresh.
        popup.Close();

        popup.Node.SetActive(true);
        host.RunFrame();
        // One frame in, the panel is still growing; a scale left over from the first opening would
        // be 1.
        Assert.True(popup.panel!.LocalScale.X < 1f);

        host.RunSeconds(SettingPopup.OpenSeconds);
        Assert.Equal(1f, popup.panel.LocalScale.X, 3);
    }

    [Fact]
    public void ReopenedPopupShowsTheStoredVolume()
    {
        var host = StartGame(new MemoryPreferenceStore());
        var popup = Popup(host);
        popup.Node.SetActive(false);

        // Stored while the popup is hidden, so the slider and the percentage are right only if
        // activation reads the value again.
        PlayerData.SetMusicStatus(0.6f);
        popup.Node.SetActive(true);

        Assert.Equal(0.6f, popup.musicSlider!.Value);
        Assert.Equal("60%", popup.musicPercent!.Text);
    }

    [Fact]
    public void ClipHolderPlaysItsClipsAsOneShotEffects()
    {
        var host = TestHost.Create();
        var holder = Ui.Node(host.SceneRoot, "Sounds").AddComponent<SoundManager>();

        SoundManager.Instance!.PlayOneShot(SoundManager.Instance.soundWin);

        Assert.Same(holder, SoundManager.Instance);
        Assert.Equal(["soundWin"], Speaker(host).Played);
    }

    [Fact]
    public void EveryClipFieldIsAmongTheClipsTheSoundPipelineProvides()
    {
        // Created without a node or a host, since only the default values of its fields are read.
        var holder = new SoundManager();
        var fields = typeof(SoundManager).GetFields()
            .Where(f => !f.IsStatic && f.FieldType == typeof(string))
            .Select(f => (string)f.GetValue(holder)!)
            .ToArray();

        Assert.Equal(35, fields.Length);
        // The comparison is ordered: ClipNames has to list the clips in the order of the fields. A
        // new clip field needs its entry there and a higher count above.
        Assert.Equal(fields, SoundManager.ClipNames);
    }
}
