using Swapblade.Engine.Core;
using Swapblade.Launch;

namespace Swapblade;

/// <summary>
/// What the program was started with, flag by flag ("--seed" → "42"; a switch maps to null). The command line
/// fills it once at start-up; game code reads the flags it cares about without knowing the program around it.
/// </summary>
public sealed class LaunchOptions
{
    readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);

    static LaunchOptions program = new();

    /// <summary>
    /// The options of the running program (empty in tests unless a test sets them), or those the running host
    /// was given for itself with <see cref="UseOn"/>.
    /// </summary>
    public static LaunchOptions Current { get => GameHost.Current?.Singletons.Find<LaunchOptions>() ?? program; set => program = value; }

    /// <summary>
    /// Gives a host options of its own in place of the program's: a sweep's battles must not take the command
    /// line's stage or autoplay switch.
    /// </summary>
    public static void UseOn(GameHost host, LaunchOptions options) => host.Singletons.Set(options);

    public void Set(string flag, string? value) => values[flag] = value;

    public bool Has(string flag) => values.ContainsKey(flag);

    /// <summary>Every flag given and its value.</summary>
    public IReadOnlyDictionary<string, string?> Flags => values;

    public string? GetString(string flag) => values.TryGetValue(flag, out var v) ? v : null;

    // The values the program is run with, each read through its flag's declaration.
    public string? DataDir => LaunchFlags.DataDir.TextIn(this);
    public int? Seed => LaunchFlags.Seed.ValueIn(this);
    public string? Scene => LaunchFlags.Scene.TextIn(this);
    public bool Headless => LaunchFlags.Headless.IsIn(this);
    public int? Frames => LaunchFlags.Frames.ValueIn(this);
    public float? Seconds => LaunchFlags.Seconds.ValueIn(this);
    public string? Screenshot => LaunchFlags.Screenshot.TextIn(this);
    public bool Windowed => LaunchFlags.Windowed.IsIn(this);
    public bool Fullscreen => LaunchFlags.Fullscreen.IsIn(this);
    public int? Width => LaunchFlags.Width.ValueIn(this);
    public int? Height => LaunchFlags.Height.ValueIn(this);
    public bool Offline => LaunchFlags.Offline.IsIn(this);
    public string? Font => LaunchFlags.Font.TextIn(this);
    public bool Bench => LaunchFlags.Bench.IsIn(this);
    public bool Verbose => LaunchFlags.Verbose.IsIn(this);
}
