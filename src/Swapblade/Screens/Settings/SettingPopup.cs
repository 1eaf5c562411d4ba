using System.Globalization;
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Screens.Settings;

/// <summary>
/// The settings popup of the menu and the battle: the music volume slider, an OK button and a close cross. Whoever opens
/// it decides what closing does (hiding it by default); both buttons and Esc close it alike.
/// </summary>
public sealed class SettingPopup : Component
{
    /// <summary>How long the panel takes to pop up to full size when shown.</summary>
    public const float OpenSeconds = 0.22f;
    const float OpenFromScale = 0.86f;

    public Slider? musicSlider { get; private set; }
    public Label? musicPercent { get; private set; }
    public Button? buttonOK { get; private set; }
    public Button? buttonClose { get; private set; }
    public Node? panel { get; private set; }

    /// <summary>Where option rows go, one under another from <see cref="SettingPopupLayout.FirstRowY"/>.</summary>
    public Node? options { get; private set; }

    Action? close;

    /// <summary>Builds the popup under a screen's popup layer. It starts shown; screens hide it until asked.</summary>
    public static SettingPopup Build(Node parent, Action? onClose = null) => SettingPopupLayout.Build(parent, onClose);

    /// <summary>Takes the popup's parts from its builder and hooks its buttons and slider up.</summary>
    internal void Wire(Slider slider, Label percent, Button ok, Button cross, Node panel, Node options, Action? onClose)
    {
        (musicSlider, musicPercent, buttonOK, buttonClose, this.panel, this.options) = (slider, percent, ok, cross, panel, options);
        close = onClose ?? (() => Node.SetActive(false));
        musicSlider?.ValueChanged += OnMusicSliderChanged;
        buttonOK?.AddListener(Close);
        buttonClose?.AddListener(Close);
        ShowStoredVolume();
    }

    protected override void OnEnable()
    {
        ShowStoredVolume();
        PopIn();
    }

    void PopIn()
    {
        if (panel == null) return;
        panel.LocalScale = new Vector3(OpenFromScale, OpenFromScale, 1);
        panel.DoScale(1f, OpenSeconds).SetEase(Ease.OutBack);
    }

    void ShowStoredVolume()
    {
        float stored = PlayerData.GetMusicStatus();
        musicSlider?.SetValueWithoutNotify(stored);
        ShowPercent(stored);
    }

    protected override void Update()
    {
        // Esc closes it, and so does the pause key that opened it in the battle.
        var input = Game.Input;
        if (!input.WasPressed(Key.Escape) && !input.WasPressed(Key.Pause)) return;
        input.Consume(Key.Escape);
        input.Consume(Key.Pause);
        Close();
    }

    public void Close() => close?.Invoke();

    void OnMusicSliderChanged(float volume)
    {
        var player = VolumeSlider.Running(Game);
        if (player != null) player.SetVolume(volume);
        else PlayerData.SetMusicStatus(volume);
        ShowPercent(volume);
    }

    void ShowPercent(float volume)
    {
        if (musicPercent != null)
            musicPercent.Text = ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
