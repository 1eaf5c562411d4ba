namespace Swapblade.Engine.Core;

/// <summary>The frame clock of one host: scaled and unscaled time, the frame step and the fixed step.</summary>
public sealed class GameTime
{
    public const float DefaultFixedStep = 0.02f;

    /// <summary>Seconds of scaled time since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real (unscaled) frame time since the host started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The global time scale: 0 pauses the game, 1 is normal speed.</summary>
    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    public long FrameCount { get; private set; }

    /// <summary>Fixed steps begun since the host started.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>True while fixed steps run; the frame time then reads as the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The frame time a behaviour should use: the fixed step inside a fixed step, else the frame step.</summary>
    public float FrameTime => InFixedStep ? FixedDeltaTime : DeltaTime;

    /// <summary>Where this clock stands, to carry a running game's time into a replay of it.</summary>
    public TimeState State => new(Time, UnscaledTime, FrameCount, FixedStepCount, TimeScale);

    /// <summary>Puts a new clock where another one stood (before its first frame), so a replay keeps every time stamp.</summary>
    public void Resume(TimeState state)
    {
        (Time, UnscaledTime, FrameCount, FixedStepCount, TimeScale) = (state.Time, state.UnscaledTime, state.FrameCount, state.FixedStepCount, state.TimeScale);
    }

    internal void BeginFixedStep()
    {
        FixedStepCount++;
        InFixedStep = true;
    }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
