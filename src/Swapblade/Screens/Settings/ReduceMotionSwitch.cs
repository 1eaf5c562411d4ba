using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Screens.Settings;

/// <summary>The settings row for players who want no shaking and no flashing: it stores "REDUCE_MOTION" as 1 or 0.</summary>
public sealed class ReduceMotionSwitch : Component
{
    public Toggle? toggle;

    protected override bool WantsFrames => false;

    /// <summary>Adds the row to a popup's list of options.</summary>
    public static ReduceMotionSwitch Build(Node options, float width)
    {
        var toggle = SwitchRow.Build(options, "ReduceMotion", width, Languages.Texts.Settings.ReduceMotion, Languages.Texts.Settings.ReduceMotionHint);
        var sw = toggle.Node.Parent!.AddComponent(new ReduceMotionSwitch { toggle = toggle });
        toggle.ValueChanged += sw.OnChanged;
        sw.ShowStored();
        return sw;
    }

    protected override void OnEnable() => ShowStored();

    void ShowStored() => toggle?.SetIsOnWithoutNotify(PlayerData.GetReduceMotion() == 1);

    void OnChanged(bool reduce) => PlayerData.SetReduceMotion(reduce ? 1 : 0);
}
