using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Engine.Replays;

/// <summary>
/// Plays a replay on a host made for it: the host starts where the recorded one stood (clock, random source,
/// time, profile), loads the recorded scene, and is then given, frame by frame, the recorded time steps and
/// input events.
/// </summary>
public sealed class ReplayPlayer
{
    readonly ReplayFile replay;
    readonly IEnumerator<float> steps;
    readonly int frames;
    int played;
    int nextEvent;

    public ReplayPlayer(ReplayFile replay)
    {
        this.replay = replay;
        var runs = replay.Steps() ?? new StepRuns();
        frames = runs.Count;
        steps = runs.Steps().GetEnumerator();
    }

    public ReplayFile Replay => replay;

    /// <summary>The profile the replay starts from, in a store of its own (the player's save is never touched).</summary>
    public MemoryPreferenceStore StartingProfile()
    {
        var store = new MemoryPreferenceStore();
        foreach (var v in replay.profile)
        {
            if (!Enum.TryParse<PreferenceKind>(v.kind, out var kind)) continue;
            switch (kind)
            {
                case PreferenceKind.Int: store.SetInt(v.key, v.i); break;
                case PreferenceKind.Float: store.SetFloat(v.key, v.f); break;
                case PreferenceKind.String: store.SetString(v.key, v.s ?? ""); break;
            }
        }
        return store;
    }

    public IClock StartingClock() => new ManualClock(replay.clock);

    public IRandomSource StartingRandom() =>
        replay.random is { Length: 4 } state ? new SeededRandom(state) : new SeededRandom(replay.seed ?? 0);

    /// <summary>Puts the host's time where the recording's stood and loads the recorded scene.</summary>
    /// <summary>What the game puts in place on the host before the recorded scene loads (the run's own switches).</summary>
    public Action<GameHost>? Preparing { get; init; }

    public void Begin(GameHost host)
    {
        Preparing?.Invoke(host);
        host.Time.Resume(new TimeState(replay.time, replay.unscaledTime, replay.frame, replay.fixedSteps, replay.timeScale));
        host.FixedCarry = replay.fixedCarry;
        host.LoadSceneNow(replay.scene);
    }

    /// <summary>How many frames the replay holds.</summary>
    public int Frames => frames;

    /// <summary>True while recorded frames remain.</summary>
    public bool HasFrames => played < frames;

    /// <summary>Queues the events of the coming frame and gives its time step; call only while frames remain.</summary>
    public float NextFrame(GameHost host)
    {
        long frame = host.Time.FrameCount;
        var events = replay.events;
        while (nextEvent < events.Count && events[nextEvent].frame <= frame)
        {
            var e = events[nextEvent++];
            if (e.frame == frame && e.ToRecord() is { } record) host.Input.Enqueue(record);
        }
        played++;
        steps.MoveNext();
        return steps.Current;
    }
}
