namespace Swapblade.Runtime.Hosting;

/// <summary>
/// What the game says, and the exit code it ends with, when the display goes away under its window (the desktop
/// watches for it): one line of the game's own in place of Xlib's text, and exit code 1, as Xlib's handlers end it.
/// </summary>
public static class DisplayLossReport
{
    public const int ExitCode = 1;
    public const string Message = "swapblade: the display went away; the game's progress is saved";

    // The errors of a request about a window or picture that is no longer there: the window went with its display.
    const byte BadWindow = 3, BadDrawable = 9;

    /// <summary>The line for a request the display refused: its going, when the request was about a window no longer there.</summary>
    public static string WhyRefused(byte errorCode, byte requestCode) => errorCode is BadWindow or BadDrawable
        ? Message
        : $"swapblade: the display refused the window's request (X error {errorCode}, request {requestCode}); the game's progress is saved";
}
