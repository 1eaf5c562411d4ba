using Swapblade.Ads;
using Swapblade.Engine.Core;

namespace Swapblade.Screens.Map;

/// <summary>The map's analytics hello, and two developer actions: wipe the save, slow the game down.</summary>
public sealed class Clear : Component
{
    protected override void Start() => FirebaseHelper.Ins?.LogEvent("Start_map");

    /// <summary>Erases every key of the save.</summary>
    public void Reset()
    {
        Game.Prefs.DeleteAll();
        Game.Prefs.Flush();
    }

    public void Slow() => Game.Time.TimeScale = 0.1f;

    public void Log() { }
}
