using System.Collections;
using Swapblade.Engine.Routines;

namespace Swapblade.Engine.Core;

/// <summary>
/// A behaviour attached to a node. Lifecycle: Awake once (before anything else), OnEnable each time it
/// becomes active, Start once before its first frame, Update every frame, FixedUpdate every fixed step,
/// OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool awoken;
    bool active;

    public Node Node { get; internal set; } = null!;
    public GameHost? Host { get; internal set; }

    /// <summary>The host this behaviour runs in; valid from Awake on.</summary>
    protected GameHost Game => Host ?? throw new InvalidOperationException($"{GetType().Name} on {Node?.Name} is not in a scene");

    internal bool Started { get; set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the component runs: enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => active;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Node != null && Node.ActiveInHierarchy)
            {
                if (value) Activate();
                else Deactivate();
            }
        }
    }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            awoken = true;
            Awake();
        }
        if (!enabled || active || IsDestroyed) return;
        active = true;
        Host?.Behaviours.Register(this);
        OnEnable();
    }

    internal void Deactivate()
    {
        if (!active) return;
        active = false;
        Host?.Routines.StopAll(this);
        OnDisable();
    }

    internal void Destroyed()
    {
        if (IsDestroyed) return;
        Deactivate();
        IsDestroyed = true;
        if (awoken) OnDestroy();
    }

    /// <summary>Removes this component alone.</summary>
    public void Destroy()
    {
        Destroyed();
        Node.RemoveComponent(this);
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }

    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal bool TakesFrames => WantsFrames;
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Override to mark behaviours that need the frame callbacks; plain widgets skip the update lists.</summary>
    protected virtual bool WantsFrames => true;

    // ---- timed routines ----

    /// <summary>Starts a timed routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Game.Routines.Start(this, routine);

    /// <summary>Calls an action after a delay and then every <paramref name="interval"/> seconds while the behaviour runs.</summary>
    public void InvokeRepeating(Action action, float delay, float interval) => Game.Routines.Repeat(this, action, delay, interval);

    /// <summary>Calls an action once after a delay, while the behaviour runs.</summary>
    public void Invoke(Action action, float delay) => Game.Routines.After(this, delay, action);

    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.awoken = false;
        c.active = false;
        c.Started = false;
        c.IsDestroyed = false;
        c.Host = null;
        c.OnCloned();
        return c;
    }

    /// <summary>Called on a fresh copy made from a template, before references are remapped; copy mutable state here.</summary>
    protected virtual void OnCloned() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
}
