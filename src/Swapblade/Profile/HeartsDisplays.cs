using Swapblade.Engine.Core;

namespace Swapblade.Profile;

/// <summary>
/// The hearts rows on screen now (the main menu's and the stage map's). A screen adds itself when it starts
/// and removes itself when it goes; a screen of another host or one no longer running is skipped.
/// </summary>
public static class HeartsDisplays
{
    /// <summary>The running host's rows.</summary>
    sealed class Shown
    {
        public readonly List<Component> Screens = new();
    }

    static List<Component> Displays => HostSingletons.OfCurrentHost<Shown>().Screens;

    public static void Add<T>(T screen) where T : Component, IHeartsDisplay
    {
        if (!Displays.Contains(screen)) Displays.Add(screen);
    }

    public static void Remove(Component screen) => Displays.Remove(screen);

    public static void RefreshAll()
    {
        var host = GameHost.Current;
        for (int i = Displays.Count - 1; i >= 0; i--)
        {
            var screen = Displays[i];
            if (screen.IsDestroyed || screen.Host != host)
            {
                Displays.RemoveAt(i);
                continue;
            }
            if (screen.IsActiveAndEnabled) ((IHeartsDisplay)screen).DisplayHearts();
        }
    }
}
