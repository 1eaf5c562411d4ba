using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>Whether a click could press a button right now, the one test the keyboard's ways of pressing share.</summary>
public static class Pressable
{
    /// <summary>
    /// Shown, interactable, on the canvas (a button scrolled or slid out of sight waits until it is back) and
    /// the top-most thing under its centre.
    /// </summary>
    public static bool Now(Button? button) =>
        button is { IsDestroyed: false, IsActiveAndEnabled: true, Interactable: true, Host: { } host }
        && Canvas.Contains(button.Node.Position)
        && host.Input.ReachesCentre(button.Node);
}
