using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Tweens;

/// <summary>
/// One running animation of a property. Its value is a pure function of the host's scaled time since it
/// was made, so a given moment always shows the same value, whatever the frame steps were.
/// A tween belongs to its node: it ends when the node is removed or handed back to the pool, and keeps
/// running while the node is merely hidden, so a fade or a slide finishes on time behind a closed panel.
/// </summary>
public sealed class Tween
{
    readonly TweenProperty property;
    readonly IColored? colored;
    readonly IValued? valued;
    Vector4 to;
    readonly Vector3[]? waypoints;
    readonly TweenManager manager;
    Vector4 from;
    bool started, fromGiven;
    Action? onComplete;

    internal Tween(TweenManager manager, Node owner, TweenProperty property, Vector4 to, float duration, double startTime,
        IColored? colored = null, IValued? valued = null, Vector3[]? waypoints = null)
    {
        this.manager = manager;
        Owner = owner;
        this.property = property;
        this.to = to;
        this.colored = colored;
        this.valued = valued;
        this.waypoints = waypoints;
        Duration = duration;
        StartTime = startTime;
    }

    public Node Owner { get; }
    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public double StartTime { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>On its manager's list, stepped each frame; off it once it has ended and been let go.</summary>
    internal bool Listed { get; set; }

    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Starts from this value instead of the property's value when the delay ends.</summary>
    public Tween From(Vector4 start) { from = start; started = fromGiven = true; return this; }

    /// <summary>Stops the tween where it is.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>
    /// Plays the tween again from now, as it was set up: the same target, duration, delay, curve, loops and
    /// completion action, starting from the property's value when the delay ends (or the start it was given).
    /// A tween kept and played again costs nothing, where a new one would be made each time.
    /// </summary>
    public Tween Restart()
    {
        StartTime = manager.Now;
        started = fromGiven;
        IsComplete = IsKilled = false;
        if (!Listed) manager.Add(this);
        return this;
    }

    /// <summary>True once the tween has ended and left its manager's list: nothing steps it any more.</summary>
    public bool Spent => !Listed;

    /// <summary>
    /// Makes a spent tween a new one on the same node and property: towards <paramref name="to"/> over
    /// <paramref name="duration"/> from now, with the default curve, no delay, one loop and no completion action,
    /// and back on its manager's list where a new tween would be. A piece that moves again and again reuses
    /// its one tween, where each move would make a new one.
    /// </summary>
    public Tween Replay(Vector4 to, float duration)
    {
        if (!Spent) throw new InvalidOperationException("a tween still on its manager's list cannot be replayed");
        this.to = to;
        Duration = duration;
        StartTime = manager.Now;
        Delay = 0;
        Ease = Easing.Default;
        (Loops, LoopType) = (1, LoopType.Restart);
        onComplete = null;
        from = default;
        started = fromGiven = false;
        IsComplete = IsKilled = false;
        manager.Add(this);
        return this;
    }

    internal void Step(double now)
    {
        if (!IsActive) return;
        if (Owner.IsDestroyed) { IsKilled = true; return; }
        double elapsed = now - StartTime - Delay;
        if (elapsed < 0) return;
        if (!started)
        {
            started = true;
            from = Read();
        }
        if (Duration <= 0)
        {
            Finish(LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f);
            return;
        }
        long loop = (long)(elapsed / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            bool endsBack = LoopType == LoopType.Yoyo && Loops % 2 == 0;
            Finish(endsBack ? 0f : 1f);
            return;
        }
        float local = (float)((elapsed - loop * (double)Duration) / Duration);
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Apply(Easing.Evaluate(Ease, backwards ? 1f - local : local));
    }

    void Finish(float eased)
    {
        Apply(eased);
        IsComplete = true;
        onComplete?.Invoke();
    }

    Vector4 Read() => property switch
    {
        TweenProperty.Position or TweenProperty.Path => new Vector4(Owner.Position, 0),
        TweenProperty.LocalPosition or TweenProperty.LocalPath => new Vector4(Owner.LocalPosition, 0),
        TweenProperty.LocalScale => new Vector4(Owner.LocalScale, 0),
        TweenProperty.LocalRotation => new Vector4(Owner.LocalRotation, 0, 0, 0),
        TweenProperty.Color => colored is { } c ? new Vector4(c.Color.R, c.Color.G, c.Color.B, c.Color.A) : default,
        TweenProperty.Value => new Vector4(valued?.TweenValue ?? 0, 0, 0, 0),
        _ => default,
    };

    void Apply(float t)
    {
        switch (property)
        {
            case TweenProperty.Path:
                Owner.Position = PointOnPath(t);
                return;
            case TweenProperty.LocalPath:
                Owner.LocalPosition = PointOnPath(t);
                return;
        }
        var v = Vector4.Lerp(from, to, t);
        switch (property)
        {
            case TweenProperty.Position: Owner.Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalPosition: Owner.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalScale: Owner.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalRotation: Owner.LocalRotation = v.X; break;
            case TweenProperty.Color: if (colored != null) colored.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.Value: if (valued != null) valued.TweenValue = v.X; break;
        }
    }

    // A path runs in straight segments from where the node stood when it began through each waypoint, at an
    // even speed. Its points are the start and the waypoints, read in place: a path costs no storage of its own.
    Vector3 PathPoint(int i) => i == 0 ? new Vector3(from.X, from.Y, from.Z) : waypoints![i - 1];

    Vector3 PointOnPath(float t)
    {
        if (waypoints == null) return Owner.Position;
        int points = waypoints.Length + 1;
        float total = 0f;
        for (int i = 1; i < points; i++) total += Vector3.Distance(PathPoint(i - 1), PathPoint(i));
        if (total <= 0f) return PathPoint(points - 1);
        float d = Math.Clamp(t, 0f, 1f) * total;
        float before = 0f;
        for (int i = 1; i < points; i++)
        {
            float seg = Vector3.Distance(PathPoint(i - 1), PathPoint(i));
            float reached = before + seg;
            if (d <= reached || i == points - 1)
            {
                float u = reached - before <= 0 ? 1f : (d - before) / (reached - before);
                return Vector3.Lerp(PathPoint(i - 1), PathPoint(i), Math.Clamp(u, 0f, 1f));
            }
            before = reached;
        }
        return PathPoint(points - 1);
    }
}
