using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Ads.Debug;

/// <summary>Debug: E shows the third network's skippable "video" placement when it is ready.</summary>
public sealed class AdManager : Component
{
    public const string Placement = "video";

    protected override void Update()
    {
        // E is a letter: while the player types a name it is theirs.
        if (!Game.Input.WasPressed(Key.E) || Game.Input.Focused != null) return;
        var network = AdsHelper.Ins?.OrbisAds?.Network;
        if (network != null && network.IsReady(Placement)) network.Show(Placement);
    }
}
