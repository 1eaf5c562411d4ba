namespace Swapblade.Engine.UI;

/// <summary>A named animation: sprite frames shown at a rate, looping or holding the last frame.</summary>
public sealed record AnimatorState(string Name, string[] Frames, float FramesPerSecond = 8f, bool Loop = true);
