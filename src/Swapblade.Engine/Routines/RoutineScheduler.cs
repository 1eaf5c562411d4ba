using System.Collections;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Routines;

/// <summary>
/// Steps the timed routines and delayed calls of one host. A routine ends with its behaviour (removed or
/// deactivated); it is never cancelled otherwise.
/// </summary>
public sealed class RoutineScheduler
{
    readonly GameTime time;
    readonly List<Routine> routines = new();
    readonly List<TimedCall> calls = new();
    // Calls that have fired or ended, kept to be set up again for the next delayed call.
    readonly Stack<TimedCall> spentCalls = new();

    internal RoutineScheduler(GameTime time) => this.time = time;

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // Awake runs before the behaviour counts as running, so ask for the parts that make it run.
        if (owner.IsDestroyed || !owner.Enabled || !owner.Node.ActiveInHierarchy)
        {
            Log.Warn($"Routine of {owner.GetType().Name} on {owner.Node?.Name} was not started: the behaviour is not running");
            r.IsDone = true;
            return r;
        }
        routines.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>Runs an action after the delay, then again every interval seconds, until the owner stops running.</summary>
    public void Repeat(Component owner, Action action, float delay, float interval) =>
        AddCall(owner, null, time.Time + delay, interval, action);

    public void After(Component owner, float delay, Action action) =>
        AddCall(owner, null, time.Time + delay, 0, action);

    /// <summary>A delayed action that lives as long as a node (used for delayed removal).</summary>
    public void After(Node owner, float delay, Action action) =>
        AddCall(null, owner, time.Time + delay, 0, action);

    void AddCall(Component? component, Node? node, double due, float interval, Action action)
    {
        var call = spentCalls.Count > 0 ? spentCalls.Pop() : new TimedCall();
        call.SetUp(component, node, due, interval, action);
        calls.Add(call);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsDone = true;
        foreach (var c in calls)
            if (c.Component == owner) c.Done = true;
    }

    // Frame steps add up with rounding (60 steps of 1/60 s fall a hair short of 1 s); a wait ends on the
    // frame that reaches its moment within this margin, not one frame late.
    const double TimeMargin = 1e-5;

    bool IsPast(double moment) => time.Time + TimeMargin >= moment;

    /// <summary>Resumes routines whose wait is over, and fires due calls.</summary>
    internal void Step(RoutineWait phase)
    {
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.IsDone || !IsDue(r, phase)) continue;
            Advance(r);
        }
        if (phase == RoutineWait.Frame) StepCalls();
        routines.RemoveAll(static r => r.IsDone);
    }

    bool IsDue(Routine r, RoutineWait phase)
    {
        if (r.Owner.IsDestroyed || !r.Owner.IsActiveAndEnabled) { r.IsDone = true; return false; }
        switch (r.Wait)
        {
            case RoutineWait.FixedStep: return phase == RoutineWait.FixedStep && time.FixedStepCount >= r.ResumeFixedStep;
            case RoutineWait.EndOfFrame: return phase == RoutineWait.EndOfFrame;
            case RoutineWait.Other: return r.WaitingOn == null || r.WaitingOn.IsDone;
        }
        if (phase != RoutineWait.Frame || time.FrameCount < r.ResumeFrame) return false;
        return r.Wait == RoutineWait.Frame || IsPast(r.ResumeAt);
    }

    void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception($"Routine of {r.Owner.GetType().Name} on {r.Owner.Node?.Name} failed", e);
            more = false;
        }
        if (!more) { r.IsDone = true; return; }

        r.ResumeFrame = time.FrameCount + 1;
        r.ResumeFixedStep = time.FixedStepCount + 1;
        r.WaitingOn = null;
        switch (r.Body.Current)
        {
            case null:
                r.Wait = RoutineWait.Frame;
                break;
            case WaitForSeconds w:
                r.Wait = RoutineWait.Seconds;
                r.ResumeAt = time.Time + w.Seconds;
                break;
            case WaitForFixedStep:
                r.Wait = RoutineWait.FixedStep;
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                break;
            case Routine other:
                r.Wait = RoutineWait.Other;
                r.WaitingOn = other;
                break;
            case IEnumerator nested:
                r.Wait = RoutineWait.Other;
                r.WaitingOn = Start(r.Owner, nested);
                break;
            default:
                r.Wait = RoutineWait.Frame;
                break;
        }
    }

    void StepCalls()
    {
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c.Done) continue;
            if (c.Component != null && (c.Component.IsDestroyed || !c.Component.IsActiveAndEnabled)) { c.Done = true; continue; }
            if (c.Node != null && c.Node.IsDestroyed) { c.Done = true; continue; }
            if (!IsPast(c.Due)) continue;
            if (c.Interval > 0) c.Due += c.Interval;
            else c.Done = true;
            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                Log.Exception("Timed call failed", e);
            }
        }
        // The calls that are done leave the list, the others keep their order.
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.Done) calls[kept++] = c;
            else
            {
                c.SetUp(null, null, 0, 0, null);
                spentCalls.Push(c);
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    sealed class TimedCall
    {
        public Component? Component { get; private set; }
        public Node? Node { get; private set; }
        public double Due { get; set; }
        public float Interval { get; private set; }
        public Action Action { get; private set; } = null!;
        public bool Done { get; set; }

        public void SetUp(Component? component, Node? node, double due, float interval, Action? action)
        {
            (Component, Node, Due, Interval, Action, Done) = (component, node, due, interval, action!, false);
        }
    }
}
