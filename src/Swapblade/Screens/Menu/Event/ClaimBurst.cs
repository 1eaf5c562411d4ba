using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu.Event;

/// <summary>What a claim gave, rising from the pressed button and fading away: the reward's icon over its amount.</summary>
public static class ClaimBurst
{
    const float Rise = 64;
    const float RiseSeconds = 0.9f;
    const float FadeDelay = 0.45f;
    const float FadeSeconds = 0.45f;
    const float IconSize = 60;
    const float TextSize = 38;
    const float Width = 400;

    /// <summary>Keeps a burst this far from the canvas edge, so a long reward text stays whole over an edge column.</summary>
    const float EdgeRoom = 140;

    /// <summary>Shows the burst at canvas point <paramref name="at"/>, drawn over everything else in <paramref name="parent"/>.</summary>
    public static void Show(Node parent, Vector3 at, string? icon, string text)
    {
        var burst = Ui.Node(parent, "ClaimBurst", w: Width, h: IconSize + TextSize);
        burst.Position = new Vector3(Math.Clamp(at.X, -Canvas.Width / 2 + EdgeRoom, Canvas.Width / 2 - EdgeRoom), at.Y, at.Z);
        burst.LocalScale = new Vector3(1 / parent.LossyScale.X, 1 / parent.LossyScale.Y, 1);
        if (icon != null)
            Ui.Image(burst, "Icon", 0, TextSize / 2, IconSize, IconSize, icon).DoFade(0, FadeSeconds).SetDelay(FadeDelay);
        Ui.Text(burst, "Text", text, 0, -IconSize / 2, Width, TextSize + 8, TextSize, Theme.Gold).DoFade(0, FadeSeconds).SetDelay(FadeDelay);
        burst.DoLocalMove(burst.LocalPosition + new Vector3(0, Rise / parent.LossyScale.Y, 0), RiseSeconds).SetEase(Ease.OutQuad);
        burst.Destroy(FadeDelay + FadeSeconds + 0.1f);
    }
}
