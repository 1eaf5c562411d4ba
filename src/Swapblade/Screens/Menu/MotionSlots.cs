using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Screens.Menu;

/// <summary>
/// The motions a screen has started, by the node they move. A new motion of a node stops the ones started for
/// it before, so a quick second press (or Esc during an opening) never leaves two tweens pulling one panel;
/// <see cref="Then"/> adds a later step of the same motion without stopping the first.
/// </summary>
public sealed class MotionSlots
{
    readonly Dictionary<Node, List<Tween>> running = new();

    /// <summary>Starts a motion of <paramref name="node"/>, stopping what it was doing.</summary>
    public Tween Start(Node node, Tween tween)
    {
        if (running.TryGetValue(node, out var earlier))
        {
            foreach (var t in earlier) t.Kill();
            earlier.Clear();
        }
        return Then(node, tween);
    }

    /// <summary>Adds a step to the node's current motion, usually one with a delay.</summary>
    public Tween Then(Node node, Tween tween)
    {
        if (!running.TryGetValue(node, out var list)) running[node] = list = new List<Tween>(2);
        list.Add(tween);
        return tween;
    }
}
