using Swapblade.Ads;
using Swapblade.Engine.Core;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Sound;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens;

/// <summary>
/// Creates the objects that live for the whole run, before any screen needs them: the analytics facade, the
/// ad mediation, the keyboard focus and the music player. Safe to call from every scene builder: what
/// already runs is left alone. Each object keeps itself across scene loads.
/// </summary>
public static class ProcessObjects
{
    public static void Ensure(GameHost host)
    {
        if (FirebaseHelper.Ins is not { IsDestroyed: false } analytics || analytics.Host != host)
            Ui.Node(host.SceneRoot, "FirebaseHelper").AddComponent<FirebaseHelper>();

        if (AdsHelper.Ins is not { IsDestroyed: false } ads || ads.Host != host)
            Ui.Node(host.SceneRoot, "AdsHelper").AddComponent<AdsHelper>();

        if (FocusNavigator.Running(host) == null) FocusNavigator.Build(host.KeptRoot);
        SaveNotice.Install(host);

        if (AudioManager.Running(host) == null)
        {
            var music = Ui.Node(host.SceneRoot, "Music");
            music.AddComponent<AudioManager>();
            music.AddComponent<VolumeSlider>();
        }
    }
}
