namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Decides, frame by frame, whether the window is drawn anew or keeps showing the picture it shows: it is
/// drawn when the recorded picture changed, when the canvas moved in the window or its look changed (a
/// resize, another texture filter), when a screenshot is due, and at least once a second, so a window
/// uncovered on a desktop that keeps no copy of it is soon whole again. A change of the recorded picture needs
/// only its changes drawn; the rest, which the quads do not show, needs the whole frame.
/// </summary>
public sealed class RedrawPolicy
{
    public const double RefreshSeconds = 1.0;

    Letterbox lastBox;
    double lastDrawnAt = double.NegativeInfinity;

    /// <summary>Frames drawn anew, and frames that showed the last picture again.</summary>
    public long Drawn { get; private set; }

    public long ShownAgain { get; private set; }

    public Redraw MustDraw(bool pictureChanged, Letterbox box, bool lookChanged, bool capturing, double now)
    {
        var redraw = lookChanged || capturing || box != lastBox ? Redraw.Whole
            : pictureChanged || now - lastDrawnAt >= RefreshSeconds ? Redraw.Changes
            : Redraw.None;
        if (redraw != Redraw.None)
        {
            lastBox = box;
            lastDrawnAt = now;
            Drawn++;
        }
        else
        {
            ShownAgain++;
        }
        return redraw;
    }
}
