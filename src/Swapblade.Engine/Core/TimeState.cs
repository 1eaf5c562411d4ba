namespace Swapblade.Engine.Core;

/// <summary>A host clock's readings at one moment, between two frames.</summary>
public readonly record struct TimeState(double Time, double UnscaledTime, long FrameCount, long FixedStepCount, float TimeScale);
