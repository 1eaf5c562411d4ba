using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Screens;

namespace Swapblade.Ads.Overlays;

/// <summary>
/// A full-screen ad over the game: a blocking backdrop under the kept root, its own real-time clock, and Esc
/// acting as its close or skip button. Closing removes it and tells the ad how it ended.
/// </summary>
public abstract class AdOverlay : Component
{
    bool closed;

    protected LocalAd Ad { get; private set; } = null!;

    /// <summary>Real seconds since it opened.</summary>
    public float Elapsed { get; private set; }

    protected static T Build<T>(Node keptRoot, LocalAd ad, string name) where T : AdOverlay, new()
    {
        var root = Ui.Node(keptRoot, name, 0, 0, Canvas.Width, Canvas.Height);
        root.SetAsLastSibling();
        Ui.Blocker(root, "Backdrop", HouseAdArt.Night);
        var overlay = new T { Ad = ad };
        return root.AddComponent(overlay);
    }

    protected override void Update()
    {
        Elapsed += Game.Time.UnscaledDeltaTime;
        Tick();
        if (!closed && Game.Input.WasPressed(Key.Escape))
        {
            Game.Input.Consume(Key.Escape);
            Back();
        }
    }

    /// <summary>Moves the ad on by one frame.</summary>
    protected abstract void Tick();

    /// <summary>What Esc does: the same as the visible close or skip button.</summary>
    protected abstract void Back();

    protected void Close(ShowResult result)
    {
        if (closed) return;
        closed = true;
        Node.Destroy();
        Ad.OverlayClosed(result);
    }

    /// <summary>Whole seconds left, rounded up, for countdown labels.</summary>
    protected static int SecondsLeft(float total, float elapsed) => Math.Max(0, (int)MathF.Ceiling(total - elapsed));
}
