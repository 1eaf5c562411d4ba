using System.Diagnostics;
using System.Globalization;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Runtime.Art;
using Swapblade.Screens;
using Swapblade.Tools;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Sets the monkey on the game for N events, on a profile of its own (the player's save is not touched):
/// headless on virtual time, where a run replays exactly from its seed, or in the window to watch. Prints
/// the events per second, or the fault with its seed and event, and exits 1 on a fault.
/// </summary>
public static class MonkeyRunner
{
    public const int ExitFault = 1;

    /// <summary>The virtual clock's start, the same in every headless run so that a seed replays the same days.</summary>
    static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    public static int Run(int events, LaunchOptions options, string scene, TextWriter stdout, IGameWindow window)
    {
        int seed = options.Seed ?? 1;
        string scratch = Directory.CreateTempSubdirectory("swapblade-monkey-").FullName;
        try
        {
            return options.Headless ? Headless(events, seed, scene, scratch, stdout) : InTheWindow(events, seed, options, scene, scratch, stdout, window);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static int Headless(int events, int seed, string scene, string scratch, TextWriter stdout)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var clock = new ManualClock(Start);
        var log = new LogSink();
        using var store = FilePreferenceStore.Open(scratch, clock, log);
        var host = new HeadlessHost(new HostServices
        {
            Prefs = store,
            Clock = clock,
            Random = new SeededRandom(seed),
            Assets = assets,
            Sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets),
            Log = log,
            DataDirectory = scratch,
        });
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(scene);
        var monkey = new Monkey(host, seed);
        var clockOnTheWall = Stopwatch.StartNew();
        var fault = monkey.Play(host, events, out long frames);
        double seconds = clockOnTheWall.Elapsed.TotalSeconds;
        return Report(fault, fault?.Event ?? events, frames, seconds, monkey, stdout);
    }

    static int InTheWindow(int events, int seed, LaunchOptions options, string scene, string scratch, TextWriter stdout, IGameWindow window)
    {
        Monkey? monkey = null;
        MonkeyFault? fault = null;
        int sent = 0, wait = 0;
        long frames = 0;
        var clockOnTheWall = Stopwatch.StartNew();
        int code = window.RunWatched(options, scratch, scene, host =>
        {
            monkey ??= new Monkey(host, seed);
            frames++;
            if (monkey.AfterFrame() is { } wrong) fault = new MonkeyFault(seed, Math.Max(0, sent - 1), wrong);
            else if (--wait <= 0 && sent < events)
            {
                monkey.Send(sent++);
                wait = monkey.FramesAfter();
            }
            return fault == null && (sent < events || wait > 0);
        }, Console.Error);
        if (code != 0) return code;
        return Report(fault, sent, frames, clockOnTheWall.Elapsed.TotalSeconds, monkey, stdout);
    }

    static int Report(MonkeyFault? fault, int events, long frames, double seconds, Monkey? monkey, TextWriter stdout)
    {
        if (fault != null)
        {
            stdout.WriteLine(fault);
            return ExitFault;
        }
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {events} events, {frames} frames in {seconds:F1} s ({events / Math.Max(seconds, 1e-9):F0} events/s), scenes {string.Join(", ", monkey?.Visited ?? [])}, quits kept {monkey?.QuitsKept ?? 0}, no fault"));
        return 0;
    }
}
