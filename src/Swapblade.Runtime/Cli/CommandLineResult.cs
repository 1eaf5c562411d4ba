namespace Swapblade.Runtime.Cli;

/// <summary>The options read from the command line, or the one line that says what was wrong with it.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public static CommandLineResult Ok(LaunchOptions options) => new(options, null);
    public static CommandLineResult Fail(string error) => new(null, error);
}
