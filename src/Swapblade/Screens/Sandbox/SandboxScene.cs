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
    const float TileSpacing = 6, BarSpacing = 20;

    // Down the screen from the top: the emblem, the title, the subtitle and the panel of widgets (these two each
    // tucked a little into the one above), then the bars' names and the bars. The two buttons stand in the top corners.
    static readonly Vector2 EmblemSize = new(150, 150), PanelSize = new(640, 820), SettingsSize = new(96, 96), BattleSize = new(220, 96);
    const float EmblemTop = 65, TitleGap = 5, Tuck = 5, BarNamesTuck = 3, BarsGap = 1, SettingsIconRaise = 4;
    const float TopButtonsInset = 18, SettingsInset = 20, BattleInset = 14;

    // Down the panel: the tiles, the button with its counter under it, the volume line over its slider, the music
    // switch, and the name field with its hint.
    static readonly Vector2 TilesSize = new(560, 80), PressSize = new(320, 100), SliderSize = new(500, 28), FieldSize = new(500, 84);
    const float TilesTop = 50, PressGap = 40, CounterGap = 10, VolumeGap = 42, SliderGap = 10, ToggleGap = 58, FieldGap = 50, HintGap = 10;
    const float ToggleSize = 56, ToggleX = -226, ToggleLabelGap = 8;

    public static void Build(Node root)
    {
        ProcessObjects.Ensure(root.Host!);
        var sounds = Ui.Node(root, "SoundManager").AddComponent<SoundManager>();
        Ui.Image(root, "Background", new Vector2(Canvas.Width, Canvas.Height), "background");

        // The scene's root has no size of its own: its lineup starts from the canvas's top edge.
        var column = new Lineup(Direction.Down, Canvas.Height / 2 - EmblemTop);
        var emblem = column.Add(Ui.Image(root, "Emblem", EmblemSize, "sword2"));
        Ui.Image(emblem.Node, "Glow", new Vector2(260, 260), "glow", Color.FromHex("#ff8a3a").WithAlpha(0.45f)).Node.SetAsFirstSibling();
        emblem.Node.DoRotate(-8, 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        emblem.Node.LocalRotation = 8;

        column.Gap(TitleGap).Add(Ui.Text(root, "Title", Title, new Vector2(680, 100), 76, TitleGold));
        column.Gap(-Tuck).Add(Ui.Text(root, "Subtitle", "Widget sandbox", new Vector2(600, 50), 30, Soft));

        var panel = column.Gap(-Tuck).Add(Ui.Image(root, "Panel", PanelSize, "popup_frame")).Node;
        var inPanel = Lineup.FromEdge(panel, Direction.Down, padding: new Padding(0, TilesTop, 0, 0));
        BuildTileRow(panel, inPanel);
        BuildButton(panel, inPanel.Gap(PressGap), sounds);
        BuildSlider(panel, inPanel.Gap(VolumeGap));
        BuildToggle(panel, inPanel.Gap(ToggleGap));
        BuildNameField(panel, inPanel.Gap(FieldGap));
        BuildBars(root, column.Gap(-BarNamesTuck));

        SettingPopup? settings = null;
        var open = Ui.Button(root, "SettingsButton", SettingsSize, "button_blue", onClick: () => settings?.Node.SetActive(true));
        InCanvasCorner(open.Node, 1, SettingsInset);
        Ui.Image(open.Node, "Icon", new Vector2(60, 60), "icon_settings").AnchorTo(Anchor.Centre, offset: new Vector2(0, SettingsIconRaise));

        // A short way into a battle while trying widgets out.
        var battle = Ui.Button(root, "BattleButton", BattleSize, "button_green", "BATTLE", textSize: 34);
        InCanvasCorner(battle.Node, -1, BattleInset);
        PlaysClick(battle, sounds);
        battle.AddListener(() => root.Host?.Scenes.Load(GameScene.Name));

        // Built last, so its shade dims and blocks every button of the scene.
        settings = SettingPopup.Build(root);
        settings.Node.SetActive(false);
    }

    /// <summary>Puts a button in the canvas's top left (side -1) or top right (side 1) corner, <paramref name="inset"/> in from the side.</summary>
    static void InCanvasCorner(Node button, float side, float inset) =>
        button.LocalPosition = new Vector3(side * (Canvas.Width / 2 - inset - button.Size.X / 2), Canvas.Height / 2 - TopButtonsInset - button.Size.Y / 2, 0);

    static void BuildTileRow(Node panel, Lineup column)
    {
        var row = column.Add(Ui.Node(panel, "Tiles", w: TilesSize.X, h: TilesSize.Y));
        var tiles = new Node[Tiles.Length];
        for (int i = 0; i < Tiles.Length; i++) tiles[i] = Ui.Image(row, Tiles[i], TileSize, Tiles[i]).Node;
        Lineup.Centred(Direction.Right, TileSpacing, 0, tiles);
    }

    /// <summary>The button's click plays the scene's click clip.</summary>
    static void PlaysClick(Button button, SoundManager sounds) => button.AddListener(() => sounds.PlayOneShot(sounds.soundButtonClick));

    static void BuildButton(Node panel, Lineup column, SoundManager sounds)
    {
        var counter = Ui.Text(panel, "Counter", "Not pressed yet", new Vector2(520, 44), 30, Soft);
        int presses = 0;
        var button = column.Add(Ui.Button(panel, "PlayButton", PressSize, "button_green", "PRESS ME", textSize: 40));
        column.Gap(CounterGap).Add(counter);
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

    /// <summary>The volume's name and figure over the two ends of its slider.</summary>
    static void BuildSlider(Node panel, Lineup column)
    {
        var caption = new Vector2(200, 40);
        var name = Ui.Text(panel, "VolumeLabel", "Volume", caption, 30, Soft, TextAlign.Left);
        var value = Ui.Text(panel, "VolumeValue", "100%", caption, 30, TitleGold, TextAlign.Right);
        var slider = Ui.Slider(panel, "Volume", SliderSize);
        column.Add(name.Node, value.Node);
        column.Gap(SliderGap).Add(slider);
        float end = SliderSize.X / 2 - caption.X / 2;
        name.Node.LocalPosition = name.Node.LocalPosition with { X = -end };
        value.Node.LocalPosition = value.Node.LocalPosition with { X = end };
        slider.ValueChanged += v =>
        {
            value.Text = $"{MathF.Round(v * 100).ToString(CultureInfo.InvariantCulture)}%";
            if (GameHost.Current is { } host && VolumeSlider.Running(host) is { } player) player.SetVolume(v);
            else PlayerData.SetMusicStatus(v);
        };
        slider.Value = PlayerData.GetMusicStatus();
    }

    /// <summary>The music switch with its name just after it.</summary>
    static void BuildToggle(Node panel, Lineup column)
    {
        var toggle = Ui.Toggle(panel, "MusicToggle", ToggleX, 0, ToggleSize);
        var label = Ui.Text(panel, "MusicLabel", "Music", new Vector2(300, 50), 32, Soft, TextAlign.Left);
        column.Add(toggle.Node, label.Node);
        new Lineup(Direction.Right, ToggleX + ToggleSize / 2 + ToggleLabelGap).Add(label.Node);
        toggle.SetIsOnWithoutNotify(true);
        toggle.ValueChanged += on =>
        {
            if (GameHost.Current is not { } host) return;
            if (on) host.Audio.PlayMusic(AudioManager.MusicClip);
            else host.Audio.StopMusic();
        };
    }

    static void BuildNameField(Node panel, Lineup column)
    {
        column.Add(Ui.TextInput(panel, "NameField", FieldSize, NameLimit, "Your name"));
        column.Gap(HintGap).Add(Ui.Text(panel, "NameHint", $"{NameLimit} letters at most", new Vector2(500, 36), 24, Muted));
    }

    /// <summary>The three bars side by side, the middle one centred, each with its name over it.</summary>
    static void BuildBars(Node root, Lineup column)
    {
        (string Sprite, string Label)[] bars = { ("bar_health", "Health"), ("bar_stamina", "Stamina"), ("bar_mana", "Mana") };
        var labels = new Node[bars.Length];
        var frames = new Node[bars.Length];
        var fills = new Node[bars.Length];
        for (int i = 0; i < bars.Length; i++)
        {
            labels[i] = Ui.Text(root, bars[i].Label + "Label", bars[i].Label, BarLabel, 24, Soft).Node;
            frames[i] = Ui.Image(root, bars[i].Label + "Frame", BarSize, "bar_frame").Node;
            var fill = Ui.Image(root, bars[i].Label + "Fill", BarSize, bars[i].Sprite);
            fill.Fill = FillMethod.Horizontal;
            fill.FillAmount = 1f - 0.25f * i;
            fills[i] = fill.Node;
        }
        Lineup.Centred(Direction.Right, BarSpacing, 0, frames);
        for (int i = 0; i < bars.Length; i++)
        {
            float x = frames[i].LocalPosition.X;
            labels[i].LocalPosition = labels[i].LocalPosition with { X = x };
            fills[i].LocalPosition = fills[i].LocalPosition with { X = x };
        }
        column.Add(labels);
        column.Gap(BarsGap).Add([.. frames, .. fills]);
    }
}
