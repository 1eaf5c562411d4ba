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

    /// <summary>Starts every running behaviour that has not started yet, including ones made by another's Start.</summary>
    internal void StartPending()
    {
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.RunStart();
        }
    }

    internal void Update()
    {
        StartPending();
        // Behaviours added during the loop get their Start and first Update next frame.
        int n = items.Count;
        for (int i = 0; i < n && i < items.Count; i++)
        {
            var c = items[i];
            if (c.IsActiveAndEnabled && c.Started) c.RunUpdate();
        }
        Compact();
    }

    internal void FixedUpdate()
    {
        StartPending();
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
