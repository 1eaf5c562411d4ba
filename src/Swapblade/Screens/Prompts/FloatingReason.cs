using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Screens.Visuals;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Prompts;

/// <summary>A short line on a dark plate that rises a little from a button and fades: why the button could not do what it says.</summary>
public static class FloatingReason
{
    const float Seconds = 2.5f, Rise = 70, Height = 56, TextSize = 26, WidthPerCharacter = 14, MinWidth = 260;

    public static void Show(Node parent, string text, Vector2 at)
    {
        float width = Math.Clamp(text.Length * WidthPerCharacter + 60, MinWidth, Canvas.Width - 40);
        // Kept on the canvas whatever the button's place.
        float x = Math.Clamp(at.X, -Canvas.Width / 2 + width / 2 + 20, Canvas.Width / 2 - width / 2 - 20);
        var label = Ui.Notice(parent, "VideoReason", text, width, Height, TextSize, Theme.Soft);
        label.Node.LocalPosition = new Vector3(x, at.Y, 0);
        label.DoColor(Theme.Soft.WithAlpha(0), Seconds).SetEase(Ease.InQuad);
        label.Node.DoLocalMove(new Vector3(x, at.Y + Rise, 0), Seconds).SetEase(Ease.OutQuad);
        label.Node.AddComponent<DelayDestroy>().delayTime = Seconds;
    }
}
