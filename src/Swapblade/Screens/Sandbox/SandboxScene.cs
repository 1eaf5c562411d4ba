using System.Globalization;
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Sound;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Sandbox;

/// <summary>A developer scene that shows every kind of widget, reached with --scene Sandbox.</summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const string Title = "QUẢ CẦU LỬA";
    public const int NameLimit = 12;

    static readonly Color TitleGold = Color.FromHex("#ffd86b");
    static readonly Color Soft = Color.FromHex("#d9d2f0");
    static readonly Color Muted = Color.FromHex("#9d94c4");
    static readonly string[] Tiles = { "sword1", "sword2", "mana", "exp", "health", "coin", "food" };
    static readonly Vector2 TileSize = new(72, 72), BarSize = new(200, 36), BarLabel = new(200, 34);
    const float TileSpacing = 6, BarSpacing = 20, BarLabelRaise = 36;

    public static void Build(Node root)
    {
        ProcessObjects.Ensure(root.Host!);
        var sounds = Ui.Node(root, "SoundManager").AddComponent<SoundManager>();
        Ui.Image(root, "Background", 0, 0, Canvas.Width, Canvas.Height, "background");

        var emblem = Ui.Image(root, "Emblem", 0, 500, 150, 150, "sword2");
        Ui.Image(emblem.Node, "Glow", 0, 0, 260, 260, "glow", Color.FromHex("#ff8a3a").WithAlpha(0.45f)).Node.SetAsFirstSibling();
        emblem.Node.DoRotate(-8, 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        emblem.Node.LocalRotation = 8;

        Ui.Text(root, "Title", Title, 0, 370, 680, 100, 76, TitleGold);
        Ui.Text(root, "Subtitle", "Widget sandbox", 0, 300, 600, 50, 30, Soft);

        var panel = Ui.Image(root, "Panel", 0, -130, 640, 820, "popup_frame").Node;
        BuildTileRow(panel, 320);
        BuildButton(panel, 190, sounds);
        BuildSlider(panel, -20);
        BuildToggle(panel, -120);
        BuildNameField(panel, -240);
        BuildBars(root, -590);

        SettingPopup? settings = null;
        var open = Ui.Button(root, "SettingsButton", 292, 574, 96, 96, "button_blue", onClick: () => settings?.Node.SetActive(true));
        Ui.Image(open.Node, "Icon", 0, 4, 60, 60, "icon_settings");

        // A short way into a battle while trying widgets out.
        var battle = Ui.Button(root, "BattleButton", -236, 574, 220, 96, "button_green", "BATTLE", textSize: 34);
        PlaysClick(battle, sounds);
        battle.AddListener(() => root.Host?.Scenes.Load(GameScene.Name));

        // Built last, so its shade dims and blocks every button of the scene.
        settings = SettingPopup.Build(root);
        settings.Node.SetActive(false);
    }

    static void BuildTileRow(Node panel, float y)
    {
        var row = Ui.Node(panel, "Tiles", 0, y, 560, 80);
        var tiles = new Node[Tiles.Length];
        for (int i = 0; i < Tiles.Length; i++) tiles[i] = Ui.Image(row, Tiles[i], TileSize, Tiles[i]).Node;
        Lineup.Centred(Direction.Right, TileSpacing, 0, tiles);
    }

    /// <summary>The button's click plays the scene's click clip.</summary>
    static void PlaysClick(Button button, SoundManager sounds) => button.AddListener(() => sounds.PlayOneShot(sounds.soundButtonClick));

    static void BuildButton(Node panel, float y, SoundManager sounds)
    {
        var counter = Ui.Text(panel, "Counter", "Not pressed yet", 0, y - 82, 520, 44, 30, Soft);
        int presses = 0;
        var button = Ui.Button(panel, "PlayButton", 0, y, 320, 100, "button_green", "PRESS ME", textSize: 40);
        PlaysClick(button, sounds);
        button.AddListener(() =>
        {
            presses++;
            counter.Text = presses == 1 ? "Pressed once" : $"Pressed {presses.ToString(CultureInfo.InvariantCulture)} times";
            counter.Color = TitleGold;
            counter.DoColor(Soft, 0.6f);
        });
        button.Node.DoScale(1.07f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    static void BuildSlider(Node panel, float y)
    {
        Ui.Text(panel, "VolumeLabel", "Volume", -150, y + 44, 200, 40, 30, Soft, TextAlign.Left);
        var value = Ui.Text(panel, "VolumeValue", "100%", 150, y + 44, 200, 40, 30, TitleGold, TextAlign.Right);
        var slider = Ui.Slider(panel, "Volume", 0, y, 500, 28);
        slider.ValueChanged += v =>
        {
            value.Text = $"{MathF.Round(v * 100).ToString(CultureInfo.InvariantCulture)}%";
            if (GameHost.Current is { } host && VolumeSlider.Running(host) is { } player) player.SetVolume(v);
            else PlayerData.SetMusicStatus(v);
        };
        slider.Value = PlayerData.GetMusicStatus();
    }

    static void BuildToggle(Node panel, float y)
    {
        var toggle = Ui.Toggle(panel, "MusicToggle", -226, y, 56);
        Ui.Text(panel, "MusicLabel", "Music", -40, y, 300, 50, 32, Soft, TextAlign.Left);
        toggle.SetIsOnWithoutNotify(true);
        toggle.ValueChanged += on =>
        {
            if (GameHost.Current is not { } host) return;
            if (on) host.Audio.PlayMusic(AudioManager.MusicClip);
            else host.Audio.StopMusic();
        };
    }

    static void BuildNameField(Node panel, float y)
    {
        Ui.TextInput(panel, "NameField", 0, y, 500, 84, NameLimit, "Your name");
        Ui.Text(panel, "NameHint", $"{NameLimit} letters at most", 0, y - 70, 500, 36, 24, Muted);
    }

    static void BuildBars(Node root, float y)
    {
        (string Sprite, string Label)[] bars = { ("bar_health", "Health"), ("bar_stamina", "Stamina"), ("bar_mana", "Mana") };
        // The three bars side by side, the middle one centred, each with its name over it.
        for (int i = 0; i < bars.Length; i++)
        {
            float x = (i - 1) * (BarSize.X + BarSpacing);
            Ui.Text(root, bars[i].Label + "Label", bars[i].Label, x, y + BarLabelRaise, BarLabel.X, BarLabel.Y, 24, Soft);
            Ui.Image(root, bars[i].Label + "Frame", x, y, BarSize.X, BarSize.Y, "bar_frame");
            var fill = Ui.Image(root, bars[i].Label + "Fill", x, y, BarSize.X, BarSize.Y, bars[i].Sprite);
            fill.Fill = FillMethod.Horizontal;
            fill.FillAmount = 1f - 0.25f * i;
        }
    }
}
