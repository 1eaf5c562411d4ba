using System.Numerics;

namespace Swapblade.Engine.Core;

/// <summary>
/// Spawns copies of effect templates at a world position and takes them back for reuse. A copy returns
/// itself with <see cref="Despawn"/> (directly or after a delay).
/// </summary>
public sealed class ObjectPool
{
    readonly Dictionary<Node, Stack<Node>> free = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Node, Node> templateOf = new(ReferenceEqualityComparer.Instance);

    public Node Spawn(Node template, Vector3 worldPosition, Node parent)
    {
        Node copy;
        if (free.TryGetValue(template, out var stack) && stack.Count > 0)
        {
            copy = stack.Pop();
            copy.SetParent(parent);
        }
        else
        {
            copy = Node.Instantiate(template, parent);
            templateOf[copy] = template;
        }
        copy.Position = worldPosition;
        copy.SetActive(false);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hides a spawned copy and keeps it for the next spawn of its template; other nodes are removed.</summary>
    public void Despawn(Node copy)
    {
        if (copy.IsDestroyed) return;
        if (!templateOf.TryGetValue(copy, out var template)) { copy.Destroy(); return; }
        // A tween still running on the hidden copy would move it on its next use.
        copy.Host?.Tweens.KillOwnedBy(copy, includeChildren: true);
        copy.SetActive(false);
        if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<Node>();
        if (!stack.Contains(copy)) stack.Push(copy);
    }

    public void Despawn(Node copy, float delay)
    {
        if (copy.Host == null || delay <= 0) { Despawn(copy); return; }
        copy.Host.Routines.After(copy, delay, () => Despawn(copy));
    }

    /// <summary>Forgets copies that went away with their scene.</summary>
    public void Prune()
    {
        foreach (var s in free.Values)
        {
            var keep = s.Where(n => !n.IsDestroyed).Reverse().ToArray();
            s.Clear();
            foreach (var n in keep) s.Push(n);
        }
        foreach (var k in templateOf.Keys.Where(k => k.IsDestroyed).ToArray()) templateOf.Remove(k);
    }
}
