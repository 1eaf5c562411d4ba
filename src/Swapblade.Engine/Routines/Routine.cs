using System.Collections;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Routines;

/// <summary>A running timed routine. Yield null for one frame, a <see cref="WaitForSeconds"/>,
/// <see cref="WaitForFixedStep"/>, <see cref="WaitForEndOfFrame"/>, or another <see cref="Routine"/> to wait for it to end.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    internal IEnumerator Body { get; }
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal Routine? WaitingOn;
    internal long ResumeFrame;
    internal long ResumeFixedStep;

    public bool IsDone { get; internal set; }
}

enum RoutineWait
{
    Frame,
    Seconds,
    FixedStep,
    EndOfFrame,
    Other,
}
