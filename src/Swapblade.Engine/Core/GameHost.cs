using Swapblade.Engine.Assets;
using Swapblade.Engine.Input;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Scenes;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.Tweens;

namespace Swapblade.Engine.Core;

/// <summary>
/// Runs frames of one game: its time, behaviours, routines, tweens, input, scenes and services. One frame:
/// input events, fixed steps, every-frame behaviours, routines whose wait is over, tweens, the scene load
/// if one was asked, then drawing.
/// </summary>
public abstract class GameHost
{
    const int MaxFixedStepsPerFrame = 10;
    float fixedCarry;

    protected GameHost(HostServices services)
    {
        Time = new GameTime();
        Behaviours = new BehaviourList();
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenManager(Time);
        Input = new InputRouter(this);
        Scenes = new SceneManager(this);
        LogSink = services.Log;
        Prefs = services.Prefs;
        Clock = services.Clock;
        Random = services.Random;
        Assets = services.Assets;
        Sprites = services.Sprites;
        Audio = services.Audio;
        Network = services.Network;
        DataDirectory = services.DataDirectory;
        SystemLanguage = services.SystemLanguage;
        KeptRoot = new Node("Kept") { Host = this };
        SceneRoot = new Node("Scene") { Host = this };
        Current = this;
    }

    /// <summary>
    /// The host running now on this thread: the one way the game's <c>Instance</c> properties and static helpers
    /// reach a host's services and singletons. A host becomes current as it is made and for each frame it runs
    /// (the one before is current again after the frame); <see cref="Scope"/> puts back what was current when a
    /// job ends, so a thread of a pool carries nothing from one host to the next.
    /// </summary>
    public static GameHost? Current { get => current; private set => current = value; }

    [ThreadStatic] static GameHost? current;

    /// <summary>Makes the current host the one it is now again when disposed.</summary>
    public static HostScope Scope() => new(current);

    /// <summary>Puts back the host a <see cref="HostScope"/> found current.</summary>
    internal static void Restore(GameHost? host) => current = host;

    /// <summary>This host's managers and the state the game keeps while it runs, by type.</summary>
    public HostSingletons Singletons { get; } = new();

    public GameTime Time { get; }
    public BehaviourList Behaviours { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public InputRouter Input { get; }
    public SceneManager Scenes { get; }
    public ObjectPool Pool { get; } = new();
    public LogSink LogSink { get; }
    public IPreferenceStore Prefs { get; }
    public IClock Clock { get; }
    public IRandomSource Random { get; set; }
    public AssetStore Assets { get; }
    public SpriteLibrary Sprites { get; }
    public IAudio Audio { get; }
    public NetworkReachability Network { get; }
    public string DataDirectory { get; }

    /// <summary>The system's language for texts, as a two-letter code; empty when unknown.</summary>
    public string SystemLanguage { get; }

    /// <summary>How wide text is, for fitting labels: the drawing font's widths once a window draws, an estimate before.</summary>
    public UI.ITextMeasure TextMeasure { get; set; } = UI.EstimatedTextMeasure.Instance;

    /// <summary>Root of the current scene's nodes.</summary>
    public Node SceneRoot { get; private set; }

    /// <summary>Root of the nodes kept across scene loads; drawn above the scene.</summary>
    public Node KeptRoot { get; }

    /// <summary>
    /// How the scene is drawn against the canvas, for a brief shake of the screen: an offset in canvas units
    /// and a scale about the canvas centre. Drawing only: positions, input and every rule keep the scene where it stands.
    /// </summary>
    public System.Numerics.Vector2 SceneDrawOffset { get; set; }

    public float SceneDrawScale { get; set; } = 1f;

    /// <summary>
    /// The scene's backdrop as the window shows it beside the canvas, where the window's shape leaves bars:
    /// its sprite (none for a plain colour), drawn on past the canvas's edges, and its tint; the window dims
    /// it. Unset, the bars stay black. A scene load clears it; a scene's builder sets its own.
    /// </summary>
    public (string? Sprite, Color Tint)? Bars { get; set; }

    /// <summary>Writes the run down so it can be played again, when the program keeps a record.</summary>
    public Replays.ReplayRecorder? Recorder { get; set; }

    /// <summary>Set to ask the program to end after this frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Makes this host the current one (tests that keep two hosts switch between them).</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Raised as a frame begins, with its real seconds (a recorder keeps them to replay the run).</summary>
    public event Action<float>? FrameStarting;

    /// <summary>True while a frame runs; input that arrives then comes from the game itself, not the player.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Part of a fixed step left over from the frames so far.</summary>
    public float FixedCarry { get => fixedCarry; set => fixedCarry = value; }

    /// <summary>Runs one frame of the given real seconds. A manual clock follows the frame time.</summary>
    public void Frame(float unscaledDelta)
    {
        using var scope = Scope();
        Current = this;
        FrameStarting?.Invoke(unscaledDelta);
        InFrame = true;
        Time.Advance(unscaledDelta);
        // What a scene load built at the end of the last frame starts before it can be pressed.
        Behaviours.StartPending();
        Input.Dispatch();
        RunFixedSteps();
        Behaviours.Update();
        Routines.Step(RoutineWait.Frame);
        Tweens.Step();
        Routines.Step(RoutineWait.EndOfFrame);
        Audio.Update();
        Scenes.ApplyPending();
        InFrame = false;
        Draw();
        if (Clock is ManualClock manual) manual.Advance(unscaledDelta);
    }

    void RunFixedSteps()
    {
        fixedCarry += Time.DeltaTime;
        float step = Time.FixedDeltaTime;
        for (int steps = 0; fixedCarry >= step; steps++)
        {
            // After a long stall, skip the backlog instead of running a burst of catch-up steps.
            if (steps == MaxFixedStepsPerFrame) { fixedCarry = 0; break; }
            fixedCarry -= step;
            Time.BeginFixedStep();
            Behaviours.FixedUpdate();
            Routines.Step(RoutineWait.FixedStep);
            Time.InFixedStep = false;
        }
    }

    /// <summary>Loads a scene at once (used at start-up, before the first frame).</summary>
    public void LoadSceneNow(string name)
    {
        using var scope = Scope();
        Current = this;
        Scenes.LoadNow(name);
    }

    /// <summary>
    /// Starts the behaviours of the scene loaded with <see cref="LoadSceneNow"/> ahead of the first frame,
    /// as that frame would, so a host can get this work done while its window opens.
    /// </summary>
    public void StartBehaviours()
    {
        using var scope = Scope();
        Current = this;
        Behaviours.StartPending();
    }

    internal void ReplaceSceneRoot(string name)
    {
        var old = SceneRoot;
        SceneRoot = new Node(name) { Host = this };
        old.Destroy();
        Pool.Prune();
    }

    Dictionary<object, object>? cloneMap;

    /// <summary>The map a copy of a template fills as it is made, lent to one copy at a time (a copy made while
    /// another is being made gets a map of its own).</summary>
    internal Dictionary<object, object> BorrowCloneMap()
    {
        var map = cloneMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        cloneMap = null;
        return map;
    }

    internal void GiveBackCloneMap(Dictionary<object, object> map)
    {
        map.Clear();
        cloneMap = map;
    }

    protected virtual void Draw() { }
}
