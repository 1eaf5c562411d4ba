using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// A short notice over whatever screen is up when the save cannot be written (a full disk, a folder gone
/// read-only): shown once when saving starts to fail, and again only after a save has worked in between.
/// It fades by itself, on real time, and takes no presses.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string NodeName = "SaveNotice";

    /// <summary>Real seconds the notice stays, then the seconds it takes to fade.</summary>
    public const float HoldSeconds = 3.5f, FadeSeconds = 0.6f;

    /// <summary>The banner stands near the canvas's top edge, over whatever screen is up.</summary>
    const float TopInset = 62, Width = 660, Height = 76;
    const float Y = Canvas.Height / 2 - TopInset - Height / 2;
    static readonly Color Backing = Color.FromBytes(120, 30, 36);

    Image banner = null!;
    Label label = null!;
    bool wasFailing;
    float shownFor;

    public bool Showing => banner.Node.ActiveSelf;

    /// <summary>Puts the notice in place for the whole run; safe to call again.</summary>
    public static void Install(GameHost host)
    {
        if (host.KeptRoot.FindChild(NodeName) != null) return;
        var node = new Node(NodeName);
        host.KeptRoot.AddChild(node);
        var notice = node.AddComponent<SaveNotice>();
        notice.banner = Ui.Image(node, "Banner", new System.Numerics.Vector2(Width, Height), null, Backing);
        notice.banner.Node.LocalPosition = new System.Numerics.Vector3(0, Y, 0);
        notice.banner.CornerRadius = Height / 2;
        notice.label = Ui.Text(notice.banner.Node, "Text", Texts.Flow.SaveFailed, new System.Numerics.Vector2(Width - 40, Height), 28);
        notice.banner.Node.SetActive(false);
    }

    protected override void Update()
    {
        bool failing = Game.Prefs.SaveFailing;
        if (failing && !wasFailing) Show();
        wasFailing = failing;
        if (!Showing) return;

        shownFor += Game.Time.UnscaledDeltaTime;
        float alpha = Math.Clamp(1 - (shownFor - HoldSeconds) / FadeSeconds, 0, 1);
        if (alpha <= 0)
        {
            banner.Node.SetActive(false);
            return;
        }
        banner.Color = Backing with { A = alpha };
        label.Color = Color.White with { A = alpha };
    }

    void Show()
    {
        shownFor = 0;
        // Above any ad or popup that opened since.
        Node.SetAsLastSibling();
        banner.Color = Backing;
        label.Color = Color.White;
        banner.Node.SetActive(true);
    }
}
