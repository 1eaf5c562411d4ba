using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Engine.Replays;

/// <summary>
/// Writes a run down as it happens: every frame's time step and every input event of the player. It keeps two
/// stretches: the whole run (when asked to record from the start) and the run since the watched scene last
/// loaded (a battle so far), each beginning with where the clock, the random source, the time and the profile
/// stood.
/// </summary>
public sealed class ReplayRecorder
{
    readonly GameHost host;
    readonly string version;
    readonly int rules;
    readonly Func<Dictionary<string, string?>> options;
    readonly int? seed;
    readonly Stretch sinceScene = new();
    Stretch? wholeRun;

    /// <param name="rules">The version of the rules the game plays by (a replay of other rules is refused).</param>
    /// <param name="watchScene">The scene whose last start the shorter stretch begins at.</param>
    /// <param name="options">The launch options to write into a replay, as the game sees them.</param>
    /// <param name="seed">The seed the run was started with, if one was given.</param>
    public ReplayRecorder(GameHost host, string version, int rules, string watchScene, Func<Dictionary<string, string?>> options, int? seed)
    {
        this.host = host;
        this.version = version;
        this.rules = rules;
        this.options = options;
        this.seed = seed;
        host.FrameStarting += OnFrame;
        host.Input.Recorded += OnInput;
        host.Scenes.Loading += scene =>
        {
            // Outside the watched scene nothing of the shorter stretch is kept, so a long stay elsewhere costs nothing.
            if (scene == watchScene) sinceScene.Begin(Snapshot(scene));
            else sinceScene.End();
        };
    }

    /// <summary>Starts the whole run's stretch; call before the first scene loads.</summary>
    public void RecordWholeRun(string firstScene)
    {
        wholeRun = new Stretch();
        wholeRun.Begin(Snapshot(firstScene));
    }

    /// <summary>The whole run so far, if it is being recorded.</summary>
    public ReplayFile? WholeRun => wholeRun?.ToFile();

    /// <summary>The run since the watched scene last started, or null while it is not the scene running.</summary>
    public ReplayFile? SinceSceneStart => sinceScene.ToFile();

    void OnFrame(float step)
    {
        wholeRun?.Steps.Add(step);
        if (sinceScene.Running) sinceScene.Steps.Add(step);
    }

    void OnInput(long frame, InputRecord e)
    {
        wholeRun?.Events.Add((frame, e));
        if (sinceScene.Running) sinceScene.Events.Add((frame, e));
    }

    ReplayFile Snapshot(string scene)
    {
        var t = host.Time.State;
        // Inside a frame, its manual clock still moves on by this frame's step once the frame is drawn.
        var clock = host.Clock.Now;
        if (host.InFrame && host.Clock is ManualClock) clock = clock.AddSeconds(host.Time.UnscaledDeltaTime);
        var file = new ReplayFile
        {
            form = ReplayFile.CompactForm,
            version = version,
            rules = rules,
            seed = seed,
            scene = scene,
            options = options(),
            random = (host.Random as SeededRandom)?.State,
            clock = clock,
            time = t.Time,
            unscaledTime = t.UnscaledTime,
            frame = t.FrameCount,
            fixedSteps = t.FixedStepCount,
            timeScale = t.TimeScale,
            fixedCarry = host.FixedCarry,
        };
        if (host.Prefs is MemoryPreferenceStore store)
            foreach (var (key, value) in store.Entries())
                file.profile.Add(new ReplayValue
                {
                    key = key,
                    kind = value.Kind.ToString(),
                    i = value.Int,
                    f = value.Float,
                    s = value.String,
                });
        file.profile.Sort((a, b) => string.CompareOrdinal(a.key, b.key));
        return file;
    }

    /// <summary>One stretch of the run: its start, and the steps and events since, kept in lists that are reused.</summary>
    sealed class Stretch
    {
        ReplayFile? start;
        // Room for many thousand runs from the start: a window whose frames come late now and then starts a run
        // each time, and the battle waiting for the player must not grow a list frame after frame.
        public readonly StepRuns Steps = new(1 << 14);
        public readonly List<(long Frame, InputRecord Event)> Events = new(1 << 10);

        public bool Running => start != null;

        public void Begin(ReplayFile at)
        {
            start = at;
            Steps.Clear();
            Events.Clear();
        }

        public void End()
        {
            start = null;
            Steps.Clear();
            Events.Clear();
        }

        public ReplayFile? ToFile()
        {
            if (start == null) return null;
            var events = new List<ReplayEvent>(Events.Count);
            foreach (var (frame, e) in Events)
                events.Add(ReplayEvent.Of(frame, e));
            return start.WithRun(Steps, events);
        }
    }
}
