using System.Numerics;

namespace Swapblade.Engine.Core;

/// <summary>
/// Spawns copies of effect templates at a world position and takes them back for reuse. A copy returns
/// itself with <see cref="Despawn(Node)"/> (directly or after a delay).
/// </summary>
public sealed class ObjectPool
{
    readonly Dictionary<Node, Stack<Node>> free = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Node, Node> templateOf = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Node, int> spawnCount = new(ReferenceEqualityComparer.Instance);
    readonly Stack<DelayedDespawn> firedDespawns = new();

    /// <summary>A copy of the template, placed at the world position under the parent, then shown: it wakes there, once.</summary>
    public Node Spawn(Node template, Vector3 worldPosition, Node parent)
    {
        Node copy;
        if (free.TryGetValue(template, out var stack) && stack.Count > 0)
        {
            copy = stack.Pop();
        }
        else
        {
            copy = template.Clone();
            copy.SetActive(false);
            templateOf[copy] = template;
        }
        copy.SetParent(parent);
        copy.Position = worldPosition;
        spawnCount[copy] = spawnCount.GetValueOrDefault(copy) + 1;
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

    /// <summary>Hands the copy back after a delay, unless it has been handed back and spawned again meanwhile.</summary>
    public void Despawn(Node copy, float delay)
    {
        if (copy.Host == null || delay <= 0) { Despawn(copy); return; }
        var later = firedDespawns.Count > 0 ? firedDespawns.Pop() : new DelayedDespawn(this);
        (later.Copy, later.Spawn) = (copy, spawnCount.GetValueOrDefault(copy));
        copy.Host.Routines.After(copy, delay, later.Fire);
    }

    // A hand-back waiting on its delay; once it has come, it serves the next one, so an effect flown and handed
    // back again and again makes nothing. One whose copy went away first is simply dropped.
    sealed class DelayedDespawn
    {
        readonly ObjectPool pool;

        public DelayedDespawn(ObjectPool pool)
        {
            this.pool = pool;
            Fire = Come;
        }

        public Node? Copy { get; set; }
        public int Spawn { get; set; }
        public Action Fire { get; }

        void Come()
        {
            var (copy, spawn) = (Copy!, Spawn);
            Copy = null;
            pool.firedDespawns.Push(this);
            if (pool.spawnCount.GetValueOrDefault(copy) == spawn) pool.Despawn(copy);
        }
    }

    /// <summary>Forgets copies that went away with their scene, and the templates too: each holds its whole scene.</summary>
    public void Prune()
    {
        foreach (var k in free.Keys.Where(k => k.IsDestroyed).ToArray()) free.Remove(k);
        foreach (var s in free.Values)
        {
            var keep = s.Where(n => !n.IsDestroyed).Reverse().ToArray();
            s.Clear();
            foreach (var n in keep) s.Push(n);
        }
        foreach (var k in templateOf.Keys.Where(k => k.IsDestroyed).ToArray()) templateOf.Remove(k);
        foreach (var k in spawnCount.Keys.Where(k => k.IsDestroyed).ToArray()) spawnCount.Remove(k);
    }
}
