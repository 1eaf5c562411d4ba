using Raylib_cs;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Bench;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Runs the game in the raylib window: the canvas letterboxed into the window, drawn with premultiplied
/// alpha. A frame whose picture is the one already shown is not drawn again: the window keeps showing it
/// (see <see cref="RedrawPolicy"/>); of a frame that changed only the changes are drawn. It can capture what it drew into a picture just before the frame is shown.
/// </summary>
public sealed unsafe class DesktopHost : GameHost
{
    static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);

    static readonly FrameStats NothingDrawn = new();

    public DesktopHost(HostServices services) : base(services) { }

    /// <summary>What draws the frames; given once the window and its textures exist. Until then frames show only the bars.</summary>
    public SceneRenderer? Renderer { get; set; }

    public Letterbox Box { get; private set; }

    /// <summary>Whether each frame was drawn anew or shown again.</summary>
    public RedrawPolicy Redraws { get; } = new();

    /// <summary>Set by the run when the textures' look changed (the whole atlas came in), so the next frame is drawn anew.</summary>
    public bool LookChanged { get; set; }

    /// <summary>The shortest frame, in seconds (0 for none): a frame that draws nothing waits out the rest of it.</summary>
    public double FramePeriod { get; set; }
    public FrameStats Stats => Renderer?.Stats ?? NothingDrawn;

    /// <summary>Set to write the next drawn frame to this PNG file; cleared once written.</summary>
    public string? CapturePath { get; set; }

    /// <summary>The outcome of the last capture: null when it worked, else why it did not.</summary>
    public string? CaptureError { get; private set; }

    /// <summary>The clock the run times frames with, and its reading when this frame's drawing was handed over.</summary>
    public System.Diagnostics.Stopwatch? FrameClock { get; set; }

    public long SubmittedAt { get; private set; }

    /// <summary>Set for measuring: each frame's update and drawing is also timed in this thread's processor time.</summary>
    public bool TimeProcessor { get; set; }

    long processorAtStart, processorAtSubmit, frameStartedAt;

    /// <summary>The processor seconds this thread spent on the last frame's update and handing its drawing over.</summary>
    public double ProcessorSeconds => (processorAtSubmit - processorAtStart) / 1e9;

    /// <summary>Called by the run as a frame begins.</summary>
    public void BeginFrameTiming()
    {
        frameStartedAt = FrameClock?.ElapsedTicks ?? 0;
        if (TimeProcessor) processorAtStart = ThreadCpuClock.Nanoseconds();
    }

    public void Layout(int windowWidth, int windowHeight) => Box = Letterbox.Fit(windowWidth, windowHeight, Canvas.Width, Canvas.Height);

    protected override void Draw()
    {
        bool changed = Renderer?.Record(this, Box) ?? true;
        double now = FrameClock?.Elapsed.TotalSeconds ?? 0;
        var redraw = Redraws.MustDraw(changed, Box, LookChanged, CapturePath != null, now);
        LookChanged = false;
        if (redraw == Redraw.None)
        {
            ShowAgain();
            return;
        }
        Raylib.BeginDrawing();
        // The renderer clears what it draws on, bars included.
        if (Renderer == null) Raylib.ClearBackground(Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Renderer?.Submit(whole: redraw == Redraw.Whole);
        SubmittedAt = FrameClock?.ElapsedTicks ?? 0;
        if (TimeProcessor) processorAtSubmit = ThreadCpuClock.Nanoseconds();
        Raylib.EndBlendMode();
        if (CapturePath != null) Capture(CapturePath);
        Raylib.EndDrawing();
    }

    // What the end of a drawn frame does besides drawing and presenting: keep the pace, then read the input, so the
    // next frame sees what happened while this one waited (a click that arrived with its pointer move, above all).
    void ShowAgain()
    {
        SubmittedAt = FrameClock?.ElapsedTicks ?? 0;
        if (TimeProcessor) processorAtSubmit = ThreadCpuClock.Nanoseconds();
        if (FrameClock != null && FramePeriod > 0)
        {
            double left = FramePeriod - (FrameClock.ElapsedTicks - frameStartedAt) / (double)System.Diagnostics.Stopwatch.Frequency;
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        }
        Raylib.PollInputEvents();
    }

    void Capture(string path)
    {
        CapturePath = null;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // raylib picks the format by the file's ending, so write a .png beside the target and move it into place.
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = full + ".part.png";
            if (Raylib.ExportImage(image, temp))
            {
                File.Move(temp, full, overwrite: true);
                CaptureError = null;
            }
            else
            {
                CaptureError = $"could not write the screenshot '{path}'";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            CaptureError = $"could not write the screenshot '{path}': {e.Message}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
