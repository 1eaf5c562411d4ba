using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens;

namespace Swapblade.Ads;

/// <summary>
/// The settings row for players who want no interstitials and no banners: it stores "NO_ADS" as 1 or 0 and
/// takes a banner already on screen away. Rewarded videos stay, as the player asks for those.
/// </summary>
public sealed class NoAdsSwitch : Component
{
    static readonly Color RowColor = Color.FromBytes(28, 32, 58);
    static readonly Color Soft = Color.FromBytes(196, 204, 232);
    static readonly Color Off = Color.FromBytes(70, 76, 108);
    static readonly Color On = Color.FromBytes(84, 186, 96);

    public Toggle? toggle;

    protected override bool WantsFrames => false;

    /// <summary>Adds the row to a popup's list of options at the given height.</summary>
    public static NoAdsSwitch Build(Node options, float y, float width)
    {
        var row = Ui.Image(options, "NoAds", 0, y, width + 40, 130, null, RowColor);
        row.CornerRadius = 20;
        var r = row.Node;
        Ui.Text(r, "Label", Languages.Texts.Settings.NoAds, -width / 2 + 90, 22, 200, 50, 34, Soft, TextAlign.Left);
        Ui.Text(r, "Hint", Languages.Texts.Settings.NoAdsHint, -width / 2 + 150, -24, 320, 40, 24, Soft.WithAlpha(0.7f), TextAlign.Left);

        var track = Ui.Image(r, "Switch", width / 2 - 50, 0, 112, 56, null, Off, raycast: true);
        track.CornerRadius = 28;
        Ui.Image(track.Node, "Knob", -28, 0, 44, 44, null, Color.White).CornerRadius = 22;
        var onLook = Ui.Image(track.Node, "On", 0, 0, 112, 56, null, On);
        onLook.CornerRadius = 28;
        Ui.Image(onLook.Node, "Knob", 28, 0, 44, 44, null, Color.White).CornerRadius = 22;

        var toggle = track.Node.AddComponent<Toggle>();
        toggle.Checkmark = onLook.Node;
        var sw = r.AddComponent(new NoAdsSwitch { toggle = toggle });
        toggle.ValueChanged += sw.OnChanged;
        sw.ShowStored();
        return sw;
    }

    protected override void OnEnable() => ShowStored();

    void ShowStored() => toggle?.SetIsOnWithoutNotify(Game.Prefs.GetInt(AdsHelper.NoAdsKey, 0) == 1);

    void OnChanged(bool noAds)
    {
        Game.Prefs.SetInt(AdsHelper.NoAdsKey, noAds ? 1 : 0);
        Game.Prefs.Flush();
        if (noAds) AdsHelper.Ins?.HideBanner();
    }
}
