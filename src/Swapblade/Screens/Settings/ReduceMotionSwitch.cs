using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Screens.Settings;

/// <summary>The settings row for players who want no shaking and no flashing: it stores "REDUCE_MOTION" as 1 or 0.</summary>
public sealed class ReduceMotionSwitch : StoredSwitch
{
    /// <summary>Adds the row to a popup's list of options.</summary>
    public static ReduceMotionSwitch Build(Node options, float width) =>
        Build<ReduceMotionSwitch>(options, "ReduceMotion", width, Languages.Texts.Settings.ReduceMotion, Languages.Texts.Settings.ReduceMotionHint);

    protected override bool StoredOn => PlayerData.GetReduceMotion() == 1;

    protected override void Store(bool reduce) => PlayerData.SetReduceMotion(reduce ? 1 : 0);
}
