/*
 * Plays the sandbox scene in a headless host the way a user would, by taps, typed characters and
 * keys, and reads the outcome from the node tree, the audio service and the saved profile. Each
 * test begins with Start, which gives it a host of its own with the scene loaded, and looks its
 * nodes up by name through Find. Tap needs no RunFrame after it for a button's effect to show,
 * whereas typed input is read in the next frame.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Sandbox;
using Swapblade.Screens.Sound;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class SandboxSceneTests
{
    static HeadlessHost Start()
    {
        var host = TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        host.RunFrame();
        return host;
    }

    /// <summary>
    /// Fails with the name of the missing node, rather than with a null reference somewhere later
    /// in the test.
    /// </summary>
    static Node Find(HeadlessHost host, string name) => host.SceneRoot.Find(name) ?? throw new Xunit.Sdk.XunitException($"no node {name}");

    [Fact]
    public void ShowsTheTitleWithItsDiacriticsAndEveryWidget()
    {
        var host = Start();

        Assert.Equal("QUẢ CẦU LỬA", Find(host, "Title").GetComponent<Label>()!.Text);
        Assert.NotNull(Find(host, "Emblem").GetComponent<Image>());
        Assert.NotNull(Find(host, "PlayButton").GetComponent<Button>());
        Assert.NotNull(Find(host, "Volume").GetComponent<Slider>());
        Assert.NotNull(Find(host, "MusicToggle").GetComponent<Toggle>());
        Assert.NotNull(Find(host, "NameField").GetComponent<TextInput>());
        // An image without a sprite is allowed; one that names a sprite must name one the host
        // knows.
        foreach (var image in AllImages(host.SceneRoot))
            Assert.True(image.Sprite == null || host.Sprites.Has(image.Sprite), $"sprite {image.Sprite} exists");
    }

    [Fact]
    public void TheBattleButtonOpensTheBattle()
    {
        var host = Start();
        host.Tap(Find(host, "BattleButton"));
        // One more frame is run before the current scene is read, so the change the tap asked for
        // has been carried out.
        host.RunFrame();

        Assert.Equal(GameScene.Name, host.Scenes.CurrentScene);
        Assert.NotNull(host.SceneRoot.Find("GameSystem"));
    }

    static IEnumerable<Image> AllImages(Node root)
    {
        var list = new List<Image>();
        root.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void PressingTheButtonCountsAndPlaysTheClick()
    {
        var host = Start();
        var button = Find(host, "PlayButton");
        var counter = Find(host, "Counter").GetComponent<Label>()!;

        host.Tap(button);
        Assert.Equal("Pressed once", counter.Text);
        host.Tap(button);
        host.Tap(button);

        Assert.Equal("Pressed 3 times", counter.Text);
        // The sound list runs from the start of the host, so 3 means one click for each tap and
        // none from loading the scene.
        Assert.Equal(3, ((SilentAudio)host.Audio).Played.Count(c => c == "soundButtonClick"));
    }

    [Fact]
    public void TheButtonPulsesBackAndForth()
    {
        var host = Start();
        var button = Find(host, "PlayButton");
        var scales = new List<float>();

        // Three seconds at 60 frames a second, long enough to see both the peak, about 1.07, and
        // the rest size of 1.
        for (int i = 0; i < 180; i++)
        {
            host.RunFrame();
            scales.Add(button.LocalScale.X);
        }

        Assert.InRange(scales.Max(), 1.05f, 1.071f);
        Assert.InRange(scales.Min(), 0.999f, 1.01f);
        Assert.True(scales[^1] < scales.Max(), "it comes back down");
    }

    [Fact]
    public void TheNameFieldTakesTwelveCharactersAndRefusesTheThirteenth()
    {
        var host = Start();
        var field = Find(host, "NameField");
        var input = field.GetComponent<TextInput>()!;

        // The tap gives the field the focus; the characters typed next go to it.
        host.Tap(field);
        // Thirteen characters with the spaces, so the final "h" is the one refused.
        foreach (var c in "Trần Văn Minh") host.Input.Type(c);
        host.RunFrame();

        Assert.Equal("Trần Văn Min", input.Text);
        // Both reach the field in one frame, and the key must act first: with the text still at
        // twelve characters the "!" would be refused, leaving "Trần Văn Mi".
        host.Input.KeyDown(Key.Backspace);
        host.Input.Type('!');
        host.RunFrame();
        Assert.Equal("Trần Văn Mi!", input.Text);
    }

    [Fact]
    public void TheSliderSetsTheMusicVolumeAndTheToggleStopsAndStartsTheMusic()
    {
        var host = Start();
        var slider = Find(host, "Volume");
        var toggle = Find(host, "MusicToggle");
        Assert.Equal("100%", Find(host, "VolumeValue").GetComponent<Label>()!.Text);

        // The node's position is the middle of the slider, so the tap sets it to half.
        host.Tap(new System.Numerics.Vector2(slider.Position.X, slider.Position.Y));
        host.Tap(toggle);

        Assert.Equal("50%", Find(host, "VolumeValue").GetComponent<Label>()!.Text);
        Assert.Equal(0.5f, host.Audio.MusicVolume, 2);
        // The volume has to reach the stored profile as well as the audio service; the toggle
        // leaves it at half and only stops the clip.
        Assert.Equal(0.5f, Swapblade.Profile.PlayerData.GetMusicStatus(), 2);
        Assert.Null(host.Audio.CurrentMusic);
        host.Tap(toggle);
        Assert.Equal(AudioManager.MusicClip, host.Audio.CurrentMusic);
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettingsPopup()
    {
        var host = Start();
        // Find returns the popup although it is inactive, which lets the test check that it begins
        // hidden.
        var popup = Find(host, "SettingPopup");
        Assert.False(popup.ActiveSelf);

        host.Tap(Find(host, "SettingsButton"));

        Assert.True(popup.ActiveSelf);
    }
}
