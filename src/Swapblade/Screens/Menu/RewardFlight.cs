using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu;

/// <summary>A reward travelling to where it is kept: a few of its icons fly one after another from one point to another and are gone.</summary>
public static class RewardFlight
{
    public const float Seconds = 0.7f;
    const float Stagger = 0.06f, Size = 54, Arc = 180;

    /// <summary>Flies <paramref name="count"/> icons from canvas point <paramref name="from"/> to <paramref name="to"/>, drawn over everything in <paramref name="layer"/>; the last lands after <see cref="Landing"/>.</summary>
    public static void Fly(Node layer, Vector2 from, Vector2 to, string icon, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Each takes its own bend, fanning out a little, and lands in turn.
            float side = (i % 2 == 0 ? 1 : -1) * (40 + 25 * (i % 3));
            var mid = (from + to) / 2 + new Vector2(side, Arc);
            var node = Ui.Image(layer, "FlyingReward", from.X, from.Y, Size, Size, icon).Node;
            var start = new Vector3(from, 0);
            node.LocalScale = new Vector3(0.6f, 0.6f, 1);
            node.DoLocalPath([start, new Vector3(mid, 0), new Vector3(to, 0)], Seconds).SetDelay(i * Stagger).SetEase(Ease.InOutQuad);
            node.DoScale(1f, Seconds * 0.5f).SetDelay(i * Stagger);
            node.Destroy(Seconds + i * Stagger);
        }
    }

    /// <summary>When the last of <paramref name="count"/> icons has landed.</summary>
    public static float Landing(int count) => Seconds + (count - 1) * Stagger;
}
