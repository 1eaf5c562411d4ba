namespace Swapblade.Engine.Routines;

/// <summary>Yielded by a routine to resume after the next fixed step.</summary>
public sealed class WaitForFixedStep
{
    public static readonly WaitForFixedStep Instance = new();
    WaitForFixedStep() { }
}
