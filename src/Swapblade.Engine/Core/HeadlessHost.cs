using System.Numerics;
using Swapblade.Engine.Services;

namespace Swapblade.Engine.Core;

/// <summary>
/// Runs frames at a fixed step on virtual time, with no window and no sound. Its clock, when manual, moves
/// with the virtual time (as on every host), so lives and dates follow the frames too.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(HostServices services, float step = 1f / 60f) : base(services) => Step = step;

    public float Step { get; set; }

    public void RunFrame() => RunFrame(Step);

    public void RunFrame(float seconds) => Frame(seconds);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames until the given seconds of real (unscaled) time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        double end = Time.UnscaledTime + seconds - 1e-9;
        while (Time.UnscaledTime < end && !QuitRequested) RunFrame();
    }

    /// <summary>Runs frames until the condition holds or the seconds run out; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = Time.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (Time.UnscaledTime >= end || QuitRequested) return false;
            RunFrame();
        }
        return true;
    }

    // ---- pointer helpers for tests: canvas units, origin at the centre, y up ----

    public void Press(Vector2 at) => Input.PointerDown(at);
    public void Release(Vector2 at) => Input.PointerUp(at);

    /// <summary>Press and release at one point, a frame apart.</summary>
    public void Tap(Vector2 at)
    {
        Input.PointerDown(at);
        RunFrame();
        Input.PointerUp(at);
        RunFrame();
    }

    public void Tap(Node node) => Tap(new Vector2(node.Position.X, node.Position.Y));
}
