namespace Swapblade.Launch;

/// <summary>
/// A flag that takes a text: any but an empty one, or what its own check takes. A check that needs the program
/// around the game (that a file is a font its reader takes) is made by the command line, which holds it.
/// </summary>
public sealed class TextFlag(string name, string valueName, string help, Func<string, string?>? check = null) : LaunchFlag(name, valueName, help)
{
    public override string? Problem(string value) => check != null ? check(value) : value.Length == 0 ? $"{Name} needs a {ValueName}" : null;

    /// <summary>A flag followed by one or more files that must exist.</summary>
    public static TextFlag ExistingFiles(string name, string valueName, string help) =>
        new(name, valueName, help, v => File.Exists(v) ? null : Directory.Exists(v) ? $"{name}: '{v}' is a folder, not a file" : $"{name}: no such file '{v}'") { TakesList = true };
}
