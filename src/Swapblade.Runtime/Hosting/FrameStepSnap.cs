namespace Swapblade.Runtime.Hosting;

/// <summary>
/// The frame steps of a window paced at a steady rate: a measured step within a little of a whole number of
/// frame periods is taken as exactly that, and what it differed by is carried into the next step, so the
/// game's time keeps to the clock's while a steady rate gives the game equal steps (even motion, and a replay
/// that keeps one run of a step rather than thousands of nearly equal ones).
/// </summary>
public sealed class FrameStepSnap(double period, double tolerance)
{
    double carry;

    public float Next(float measured)
    {
        double wanted = measured + carry;
        double periods = Math.Round(wanted / period);
        float step = periods >= 1 && Math.Abs(wanted - periods * period) <= tolerance ? (float)(periods * period) : (float)wanted;
        carry = wanted - step;
        return step;
    }
}
