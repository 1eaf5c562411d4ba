using Swapblade.Runtime.Hosting;
using Xunit;

namespace Swapblade.Tests.Support;

/// <summary>
/// What some tests need from the machine. Without it a test is reported as skipped with the reason,
/// except that CI always has a display, so there a missing one fails the test.
/// </summary>
public static class Needs
{
    /// <summary>A display to open the window on (under xvfb-run on a machine without one).</summary>
    public static void Display()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (DisplayCheck.ProblemOnThisMachine() is not { } problem) return;
        if (InCi) Assert.Fail($"CI always has a display, and this run has none: {problem}");
        Skip($"the window needs a display ({problem}); run the tests under xvfb-run -a");
    }

    /// <summary>A Unix system: signals, X11 and Wayland sockets, file locks held by a killed process.</summary>
    public static void Unix()
    {
        if (OperatingSystem.IsWindows()) Skip("this is about Unix systems");
    }

    /// <summary>Linux with X11 or Wayland, where the game checks for a display itself before opening its window.</summary>
    public static void X11OrWayland()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) Skip("the display check is made on X11 and Wayland systems only");
    }

    /// <summary>
    /// Skips the running test with the reason, which also goes out as a diagnostic message, so that a plain
    /// <c>dotnet test</c> prints it beside the skip (the runner lists skip reasons only at normal verbosity).
    /// </summary>
    public static void Skip(string reason)
    {
        TestContext.Current.SendDiagnosticMessage("{0} skipped: {1}", TestContext.Current.Test?.TestDisplayName, reason);
        Assert.Skip(reason);
    }

    static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
