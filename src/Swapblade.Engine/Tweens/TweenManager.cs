using Swapblade.Engine.Core;

namespace Swapblade.Engine.Tweens;

/// <summary>Steps every tween of one host once a frame, after the routines.</summary>
public sealed class TweenManager
{
    readonly List<Tween> tweens = new();
    readonly GameTime time;

    internal TweenManager(GameTime time) => this.time = time;

    public int Count => tweens.Count;

    internal Tween Add(Tween t)
    {
        tweens.Add(t);
        t.Listed = true;
        return t;
    }

    internal double Now => time.Time;

    internal void Step()
    {
        double now = time.Time;
        int n = tweens.Count;
        for (int i = 0; i < n; i++) tweens[i].Step(now);
        tweens.RemoveAll(static t => LetGo(t));
    }

    // An ended tween leaves the list; kept by its maker, it can come back with Restart.
    static bool LetGo(Tween t)
    {
        if (t.IsActive) return false;
        t.Listed = false;
        return true;
    }

    /// <summary>Stops every tween of a node (and, if asked, of its subtree) where it stands.</summary>
    public void KillOwnedBy(Node node, bool includeChildren = false)
    {
        foreach (var t in tweens)
            if (t.Owner == node || (includeChildren && t.Owner.IsInSubtreeOf(node))) t.Kill();
    }
}
