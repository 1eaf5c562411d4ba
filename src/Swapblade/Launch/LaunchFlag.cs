namespace Swapblade.Launch;

/// <summary>
/// One flag the program takes, declared once: its name, the name of its value (none for a switch), its line of
/// help and the values it takes. The command line parses by it, "--help" lists it, a replay's options are
/// checked against it, and the code that acts on the flag reads its value through it.
/// </summary>
public abstract class LaunchFlag(string name, string? valueName, string help)
{
    /// <summary>The values that follow a list flag, up to the next flag, are kept as one text separated by this.</summary>
    public const char ListSeparator = '\0';

    public string Name { get; } = name;
    public string? ValueName { get; } = valueName;
    public string Help { get; } = help;

    public bool TakesValue => ValueName != null;

    /// <summary>Takes every value that follows it up to the next flag (one at least).</summary>
    public bool TakesList { get; init; }

    /// <summary>Says how to run the program rather than what the game does: a replay neither carries it nor takes it.</summary>
    public bool RunsTheProgram { get; init; }

    /// <summary>Null for a value the flag takes, else the line that says why not.</summary>
    public abstract string? Problem(string value);

    /// <summary>True when the flag was given.</summary>
    public bool IsIn(LaunchOptions options) => options.Has(Name);

    /// <summary>The value given with the flag, as it was written; null when it was not given.</summary>
    public string? TextIn(LaunchOptions options) => options.GetString(Name);
}
