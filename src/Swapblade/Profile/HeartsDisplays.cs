using Swapblade.Engine.Core;

namespace Swapblade.Profile;

/// <summary>
/// The hearts rows on screen now (the main menu's and the stage map's). A screen adds itself when it starts
/// and removes itself when it goes; a screen of another host or one no longer running is skipped.
/// </summary>
public static class HeartsDisplays
{
    static readonly List<Component> displays = new();

    public static void Add<T>(T screen) where T : Component, IHeartsDisplay
    {
        if (!displays.Contains(screen)) displays.Add(screen);
    }

    public static void Remove(Component screen) => displays.Remove(screen);

    public static void RefreshAll()
    {
        var host = GameHost.Current;
        for (int i = displays.Count - 1; i >= 0; i--)
        {
            var screen = displays[i];
            if (screen.IsDestroyed || screen.Host != host)
            {
                displays.RemoveAt(i);
                continue;
            }
            if (screen.IsActiveAndEnabled) ((IHeartsDisplay)screen).DisplayHearts();
        }
    }
}
