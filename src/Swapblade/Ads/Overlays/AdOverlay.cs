using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Screens;

namespace Swapblade.Ads.Overlays;

/// <summary>
/// A full-screen ad over the game: a blocking backdrop under the kept root, its own real-time clock, and Esc
/// acting as its close or skip button. Closing removes it and tells the ad how it ended.
/// </summary>
public abstract class AdOverlay : Component
{
    /// <summary>Seconds the ad takes to settle in when it opens.</summary>
    const float OpenSeconds = 0.22f;

    bool closed;
    Image backdrop = null!;
    Color backdropColor;

    protected LocalAd Ad { get; private set; } = null!;

    /// <summary>Everything the ad shows above its backdrop.</summary>
    protected Node Content { get; private set; } = null!;

    /// <summary>Real seconds since it opened.</summary>
    public float Elapsed { get; private set; }

    protected static T Build<T>(Node keptRoot, LocalAd ad, string name, Color backdrop) where T : AdOverlay, new()
    {
        var root = Ui.Node(keptRoot, name, 0, 0, Canvas.Width, Canvas.Height);
        root.SetAsLastSibling();
        var overlay = new T
        {
            Ad = ad,
            backdrop = Ui.Blocker(root, "Backdrop", backdrop),
            backdropColor = backdrop,
            Content = Ui.Node(root, "Content", 0, 0, Canvas.Width, Canvas.Height),
        };
        root.AddComponent(overlay);
        overlay.Settle();
        return overlay;
    }

    protected override void Update()
    {
        Elapsed += Game.Time.UnscaledDeltaTime;
        Settle();
        Tick();
        if (!closed && Game.Input.WasPressed(Key.Escape))
        {
            Game.Input.Consume(Key.Escape);
            Back();
        }
    }

    /// <summary>The opening: the backdrop fades in while the ad grows to its size.</summary>
    void Settle()
    {
        float t = MathF.Min(1f, Elapsed / OpenSeconds);
        float eased = 1f - (1f - t) * (1f - t);
        backdrop.Color = backdropColor.WithAlpha(backdropColor.A * eased);
        Content.LocalScale = new System.Numerics.Vector3(0.92f + 0.08f * eased);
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
