using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Ads.Overlays;

/// <summary>
/// A full-screen ad over the game: a blocking backdrop under the kept root, its own real-time clock, and Esc
/// acting as its close or skip button. While one is open the game's keys do not reach the scene. Closing
/// removes it and tells the ad how it ended.
/// </summary>
public abstract class AdOverlay : Component
{
    /// <summary>Seconds the ad takes to settle in when it opens.</summary>
    const float OpenSeconds = 0.22f;

    /// <summary>The keys the screens act on, held back from them while an ad covers the screen.</summary>
    static readonly Key[] SceneKeys = { Key.Escape, Key.Enter, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.E };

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
        var root = Ui.Node(keptRoot, name, w: Canvas.Width, h: Canvas.Height);
        root.SetAsLastSibling();
        var overlay = new T
        {
            Ad = ad,
            backdrop = Ui.Blocker(root, "Backdrop", backdrop),
            backdropColor = backdrop,
            Content = Ui.Node(root, "Content", w: Canvas.Width, h: Canvas.Height),
        };
        root.AddComponent(overlay);
        overlay.Settle();
        keptRoot.Host?.Input.Focused?.Blur();
        return overlay;
    }

    /// <summary>The ad on top of the screen, if one is open.</summary>
    public static AdOverlay? Topmost(Node keptRoot)
    {
        var children = keptRoot.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].GetComponent<AdOverlay>() is { IsActiveAndEnabled: true, closed: false } overlay) return overlay;
        return null;
    }

    /// <summary>
    /// While an ad is open, takes this frame's key presses away from the screens under it and gives Esc to the
    /// ad. Called early in the frame by the ad mediation, and by each ad as a fallback.
    /// </summary>
    public static void HoldKeys(GameHost host)
    {
        var top = Topmost(host.KeptRoot);
        if (top == null) return;
        var input = host.Input;
        bool back = input.WasPressed(Key.Escape);
        foreach (var key in SceneKeys) input.Consume(key);
        if (back) top.Back();
    }

    protected override void Update()
    {
        Elapsed += Game.Time.UnscaledDeltaTime;
        Settle();
        Tick();
        HoldKeys(Game);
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
