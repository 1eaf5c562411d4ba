namespace Swapblade.Screens.Flow;

/// <summary>Which way a <see cref="SceneFader"/> runs its overlay.</summary>
public enum FadeDirection
{
    /// <summary>From clear to opaque.</summary>
    In = 0,

    /// <summary>From opaque to clear.</summary>
    Out = 1,
}
