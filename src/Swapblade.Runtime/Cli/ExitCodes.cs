namespace Swapblade.Runtime.Cli;

/// <summary>The program's exit codes besides 0.</summary>
public static class ExitCodes
{
    /// <summary>A fault in the arguments (or in a file they name): one line on standard error says which.</summary>
    public const int BadArguments = 2;

    /// <summary>The program cannot run here: no display for its window, or another copy owns the data folder.</summary>
    public const int CannotRun = 1;
}
