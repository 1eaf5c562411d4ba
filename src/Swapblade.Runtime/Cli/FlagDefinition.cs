using System.Globalization;

namespace Swapblade.Runtime.Cli;

/// <summary>
/// One command-line flag: its name, the name of its value (null for a switch), a line of help, and a check
/// that turns a bad value into the message the player reads.
/// </summary>
public sealed record FlagDefinition(string Name, string? ValueName, string Help, Func<string, string?>? Check = null)
{
    /// <summary>The values that follow a list flag, up to the next flag, are kept as one text separated by this.</summary>
    public const char ListSeparator = '\0';

    public bool TakesValue => ValueName != null;

    /// <summary>Takes every value that follows it up to the next flag (one at least).</summary>
    public bool TakesList { get; init; }

    /// <summary>A flag followed by one or more files that must exist.</summary>
    public static FlagDefinition ExistingFiles(string name, string valueName, string help) =>
        new(name, valueName, help, v => File.Exists(v) ? null : Directory.Exists(v) ? $"{name}: '{v}' is a folder, not a file" : $"{name}: no such file '{v}'") { TakesList = true };

    public static FlagDefinition Switch(string name, string help) => new(name, null, help);

    public static FlagDefinition Text(string name, string valueName, string help) =>
        new(name, valueName, help, v => v.Length == 0 ? $"{name} needs a {valueName}" : null);

    public static FlagDefinition Int(string name, string valueName, int min, int max, string help) =>
        new(name, valueName, help, v =>
            int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
                ? null
                : $"{name} needs a whole number from {min} to {max}, not '{v}'");

    public static FlagDefinition Float(string name, string valueName, float min, float max, string help) =>
        new(name, valueName, help, v =>
            float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) && n >= min && n <= max
                ? null
                : $"{name} needs a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not '{v}'");

    /// <summary>A file that must exist when the program starts.</summary>
    public static FlagDefinition ExistingFile(string name, string valueName, string help) =>
        new(name, valueName, help, v => File.Exists(v) ? null : $"{name}: no such file '{v}'");

    /// <summary>A TrueType or OpenType font file.</summary>
    public static FlagDefinition FontFile(string name, string valueName, string help) =>
        new(name, valueName, help, v =>
            Rendering.FontFileCheck.Read(v) switch
            {
                { Bytes: not null } => null,
                { IsMissing: true } => $"{name}: no such file '{v}'",
                var refused => $"{name}: '{v}' is not a TrueType or OpenType font ({refused.Problem})",
            });
}
