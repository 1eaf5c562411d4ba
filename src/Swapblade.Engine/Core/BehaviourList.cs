namespace Swapblade.Engine.Core;

/// <summary>The running behaviours of a host, in the order they became active; stepped without allocating.</summary>
public sealed class BehaviourList
{
    readonly List<Component> items = new();
    readonly HashSet<Component> present = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    internal void Register(Component c)
    {
        if (!c.TakesFrames) return;
        if (present.Add(c)) items.Add(c);
    }

    internal void Update()
    {
        // Behaviours added during the loop are picked up next frame, as their Start must come first.
        int n = items.Count;
        for (int i = 0; i < n && i < items.Count; i++)
        {
            var c = items[i];
            if (!c.IsActiveAndEnabled) continue;
            if (!c.Started)
            {
                c.Started = true;
                c.RunStart();
                if (!c.IsActiveAndEnabled) continue;
            }
            c.RunUpdate();
        }
        Compact();
    }

    internal void FixedUpdate()
    {
        int n = items.Count;
        for (int i = 0; i < n && i < items.Count; i++)
        {
            var c = items[i];
            if (c.IsActiveAndEnabled && c.Started) c.RunFixedUpdate();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c.IsActiveAndEnabled) items[w++] = c;
            else present.Remove(c);
        }
        if (w < items.Count) items.RemoveRange(w, items.Count - w);
    }
}
