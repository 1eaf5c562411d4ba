using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Screens.Widgets;

namespace Swapblade.Tools;

/// <summary>
/// Plays like a monkey: seeded random presses, releases, drags, wheel turns, key presses and typing over
/// whatever screen is up, mostly where something takes a press, and loads every scene of the game in turn
/// so that each is visited. It draws from a random source of its own, so the game's draws stay the game's.
/// The same seed (and game seed) plays the same run, so a fault found at an event replays exactly.
/// </summary>
public sealed class Monkey
{
    /// <summary>Events between two scenes the monkey loads itself (the game moves between them too).</summary>
    public const int EventsPerScene = 1000;

    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    const string Typed = "aZ9 ?ăệ";

    readonly GameHost host;
    readonly Random random;
    readonly string[] scenes = SceneCatalog.Names.ToArray();
    readonly List<Node> targets = new();
    Vector2 pointer;
    bool pressed;

    public Monkey(GameHost host, int seed)
    {
        this.host = host;
        Seed = seed;
        random = new Random(seed);
        Checks = new MonkeyChecks(host);
    }

    public int Seed { get; }
    public MonkeyChecks Checks { get; }

    /// <summary>The scenes the monkey has seen up, by name.</summary>
    public HashSet<string> Visited { get; } = new(StringComparer.Ordinal);

    /// <summary>Times the game asked to quit and the monkey kept it running.</summary>
    public int QuitsKept { get; private set; }

    /// <summary>Events between two reads of the whole save.</summary>
    public const int EventsPerStoreCheck = 250;

    /// <summary>
    /// Plays <paramref name="events"/> events on a headless host, checking after every frame; the first fault,
    /// or null. <paramref name="framesRun"/> counts the frames.
    /// </summary>
    public MonkeyFault? Play(HeadlessHost headless, int events, out long framesRun)
    {
        framesRun = 0;
        for (int i = 0; i < events; i++)
        {
            Send(i);
            for (int f = FramesAfter(); f > 0; f--)
            {
                try
                {
                    headless.RunFrame();
                }
                catch (Exception e)
                {
                    return new MonkeyFault(Seed, i, "the frame threw " + e);
                }
                framesRun++;
                if (AfterFrame() is { } fault) return new MonkeyFault(Seed, i, fault);
            }
            if ((i + 1) % EventsPerStoreCheck == 0 || i + 1 == events)
                if (Checks.Store() is { } fault) return new MonkeyFault(Seed, i, fault);
        }
        return null;
    }

    /// <summary>Sends event number <paramref name="index"/>; every so often that is loading the next scene.</summary>
    public void Send(int index)
    {
        if (index > 0 && index % EventsPerScene == 0)
        {
            host.Scenes.Load(scenes[index / EventsPerScene % scenes.Length]);
            return;
        }
        var input = host.Input;
        int roll = random.Next(100);
        if (roll < 30)
        {
            // A click where something takes one.
            var at = Target();
            input.PointerDown(at);
            input.PointerUp(at);
            pointer = at;
            pressed = false;
        }
        else if (roll < 42) Press(random.Next(2) == 0 ? Target() : AnyPoint());
        else if (roll < 57) Drag();
        else if (roll < 69) Release();
        else if (roll < 75) input.Wheel(random.Next(-3, 4) is var d && d != 0 ? d : 1);
        else if (roll < 95)
        {
            var key = Keys[random.Next(Keys.Length)];
            input.KeyDown(key);
            input.KeyUp(key);
        }
        else input.Type(Typed[random.Next(Typed.Length)]);
    }

    /// <summary>Frames to run after an event: mostly one, sometimes a moment or a few seconds, so timers run out and battles go on.</summary>
    public int FramesAfter()
    {
        int roll = random.Next(100);
        return roll < 90 ? 1 : roll < 99 ? random.Next(5, 21) : random.Next(60, 181);
    }

    /// <summary>After a frame: keeps the game running and checks it; the fault, or null.</summary>
    public string? AfterFrame()
    {
        if (host.QuitRequested)
        {
            host.QuitRequested = false;
            QuitsKept++;
        }
        Visited.Add(host.SceneRoot.Name);
        return Checks.AfterFrame();
    }

    void Press(Vector2 at)
    {
        if (pressed) host.Input.PointerUp(pointer);
        host.Input.PointerDown(at);
        pointer = at;
        pressed = true;
    }

    void Drag()
    {
        pointer += new Vector2(random.Next(-160, 161), random.Next(-160, 161));
        host.Input.PointerMove(pointer);
    }

    void Release()
    {
        if (!pressed) return;
        host.Input.PointerUp(pointer + new Vector2(random.Next(-20, 21), random.Next(-20, 21)));
        pressed = false;
    }

    Vector2 AnyPoint() => new(random.Next(-(int)Canvas.Width / 2, (int)Canvas.Width / 2), random.Next(-(int)Canvas.Height / 2, (int)Canvas.Height / 2));

    /// <summary>A point on a node that takes presses (a button, a piece, a slider), or anywhere when none shows.</summary>
    Vector2 Target()
    {
        targets.Clear();
        Collect(host.SceneRoot);
        Collect(host.KeptRoot);
        if (targets.Count == 0) return AnyPoint();
        var node = targets[random.Next(targets.Count)];
        var jitter = new Vector2(random.Next(-8, 9), random.Next(-8, 9));
        return new Vector2(node.Position.X, node.Position.Y) + jitter;
    }

    void Collect(Node node)
    {
        if (!node.ActiveSelf) return;
        foreach (var c in node.Components)
            if (c.IsActiveAndEnabled && c is IPointerDownHandler or IPointerClickHandler && c is not Button { Interactable: false })
            {
                targets.Add(node);
                break;
            }
        foreach (var child in node.Children) Collect(child);
    }
}
