using System.Numerics;
using Raylib_cs;
using Swapblade.Battle;
using Swapblade.Desktop.Audio;
using Swapblade.Desktop.Rendering;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Replays;
using Swapblade.Launch;
using Swapblade.Media;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Audio;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Loading;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Opens the window and runs the game in it until the window is closed (or the asked number of frames or
/// seconds has run): reads the mouse and keyboard into the game, keeps the canvas letterboxed, toggles full
/// screen, mutes, and remembers the window for next time.
/// </summary>
public sealed class DesktopRunner
{
    /// <summary>How many frames a screenshot run waits for when no count is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>How long each frame may spend bringing the rest of the art to the device, after the first scene's.</summary>
    const double ArtSecondsPerFrame = 0.004;

    /// <summary>How long a screenshot waits for the glyphs of characters the font lacks to be found in other fonts.</summary>
    static readonly TimeSpan GlyphPatience = TimeSpan.FromSeconds(20);

    /// <summary>Longest frame step the game is given, so a stall (a dragged window, a breakpoint) does not jump the game.</summary>
    const float MaxFrameStep = 0.1f;

    /// <summary>How far a frame at the capped rate may stray from its period and still be given exactly the period.</summary>
    const double StepSnapTolerance = 0.0025;

    readonly LaunchOptions options;
    readonly string dataDirectory;
    readonly string cacheDirectory;
    readonly string scene;
    readonly List<Texture2D> textures = new();
    readonly RaylibMedia media = new(ProgramStart.Of(typeof(DesktopRunner).Assembly));
    ArtStages? art;
    Task<string?>? saving;
    float detail;
    RaylibAtlasDevice? device;
    SpriteAtlas? atlasInUse;
    FontFace? fontInUse;
    FallbackGlyphs? fallbackGlyphs;
    readonly List<Texture2D> glyphTextures = new();
    Task<ArtSource>? finerArt;
    bool compacted;
    long artDeadline;
    Func<bool>? artHasTime;

    /// <summary>True once start-up's work is done: the whole atlas on the device, saved, and the heap compacted.</summary>
    public bool StartupFinished => art == null && finerArt == null && compacted;
    WindowState window = new();
    Vector2 lastMouse = new(float.NaN);
    readonly PointerButton button = new();
    readonly KeyboardReport keyboard = new();
    readonly GamepadReport gamepad = new();
    RawButtonEvents? rawButtons;

    public DesktopRunner(LaunchOptions options, string dataDirectory, string scene)
    {
        this.options = options;
        this.dataDirectory = dataDirectory;
        cacheDirectory = CacheDirectory.ResolveForThisMachine(options.DataDir) ?? Path.Combine(dataDirectory, CacheDirectory.InDataDirectory);
        this.scene = scene;
    }

    /// <summary>
    /// Called after every frame with the host, the seconds the game spent on it (update and handing the
    /// drawing over) and the whole frame's seconds (with the graphics work and presenting); false stops the run.
    /// </summary>
    public Func<DesktopHost, double, double, bool>? AfterFrame { get; set; }

    /// <summary>A replay to play instead of the player's input and the real frame times.</summary>
    public ReplayPlayer? Replay { get; set; }

    /// <summary>False for measuring: no frame cap.</summary>
    public bool LimitFrameRate { get; set; } = true;

    /// <summary>False when the frame hook decides when the run ends, whatever --frames or --seconds say.</summary>
    public bool UseRunLength { get; set; } = true;

    public int Run(TextWriter stderr)
    {
        using var quitSignals = new QuitSignals();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        SoftwareRenderer.ChooseThreads();
        // Whatever needs no window is done on other cores while it opens: compiling the game (rather than method
        // by method in its first frames and moves), reading the opening scene's content once, painting the first
        // scene's sprites and rasterising the font (or reading them from the last run), and opening the sound
        // device. The rest of the art comes during the first frames (see ArtStages).
        CodeWarmup.Start(typeof(GameHost).Assembly, typeof(SceneCatalog).Assembly, typeof(CodeWarmup).Assembly, typeof(RaylibMedia).Assembly, typeof(DesktopRunner).Assembly);
        var namesTask = Task.Run(() =>
        {
            var art = ArtBook.CreateDefault();
            var assets = new AssetStore(AssetStore.FindDefaultRoot());
            ContentWarmup.Start(assets);
            return (Art: art, Assets: assets, Sprites: GameServices.SpriteNames(art, assets));
        });
        PlanWindow();
        detail = ArtDetail.ForWindow(window.Width, window.Height, window.Fullscreen);
        var sourceTask = Task.Run(() => OpenArt(namesTask.Result.Art, namesTask.Result.Sprites, detail));
        var audioTask = Task.Run(() => AudioDevice.Open(namesTask.Result.Assets));
        var iconTask = WindowIcon.PaintAsync();

        OpenWindow();
        WindowIcon.Set(iconTask.GetAwaiter().GetResult());
        // The game is built on this thread, the one that runs it: the host and its scene's singletons are the
        // thread's own.
        using var audio = audioTask.GetAwaiter().GetResult();
        var host = StartGame(namesTask.Result.Assets, namesTask.Result.Sprites, audio);
        DisplayLoss.Watch(() => SaveOnDisplayLoss(host), stderr);
        var atlas = StartArt(host, sourceTask.Result);

        var sink = new RlglQuadSink();
        host.Renderer = new SceneRenderer(atlas, fontInUse, sink);
        host.MakeCurrent();

        rawButtons = RawButtonEvents.TryOpen();
        int result = Loop(host, audio, quitSignals, stderr);
        rawButtons?.Dispose();
        if (LaunchFlags.Record.TextIn(options) is { } recording && Replay == null) result = Math.Max(result, ReplayRunner.WriteRecording(host, recording));

        // Closing still asks the display about the window (its place, its textures): a display that went away
        // as the loop ended refuses those requests, so the watch lasts until the window is closed.
        SaveWindow();
        GameServices.CloseStore(host.Prefs);
        art?.Abandon();
        if (saving?.Result is { } saveTrouble) Log.Warn(saveTrouble);
        sink.Dispose();
        foreach (var t in textures) Raylib.UnloadTexture(t);
        foreach (var t in glyphTextures) Raylib.UnloadTexture(t);
        Raylib.CloseWindow();
        DisplayLoss.Stop();
        return result;
    }

    // The display is gone: no more frames, only what must reach the disk (the store, its synced copy, the log's line).
    static void SaveOnDisplayLoss(DesktopHost host)
    {
        Engine.Core.Log.Write("The display went away; the game's progress is saved and the game ends");
        GameServices.CloseStore(host.Prefs);
    }

    /// <summary>
    /// Fits the labels with the font and puts on the device what the first scene shows (or all the art); the
    /// sprites to draw with. The rest of the art comes frame by frame in <see cref="Loop"/>.
    /// </summary>
    SpriteAtlas StartArt(DesktopHost host, ArtSource source)
    {
        if (source.Trouble != null) Log.Write(source.Trouble);
        saving = source.Saved;
        // Labels are fitted with the font before the scene's glyphs are chosen.
        if (source.Font is { } font) host.TextMeasure = new FontTextMeasure(font);
        device = new RaylibAtlasDevice(textures);
        art = ArtStages.Begin(source, ShownArt.Of(host, source.Font), device);
        (atlasInUse, fontInUse) = (art.Atlas, art.Font);
        // Their own pages, which the atlas replacing itself leaves alone.
        if (fontInUse != null) fallbackGlyphs = new FallbackGlyphs(fontInUse, new RaylibAtlasDevice(glyphTextures), cacheDirectory, media);
        if (art.IsComplete) art = null;
        return atlasInUse;
    }

    // Its own method: a lambda in the caller, which runs every frame, would cost that caller an allocation each time.
    Task<ArtSource> OpenFinerArt(SpriteLibrary sprites, float pixelsPerUnit) => Task.Run(() => OpenArt(ArtBook.CreateDefault(), sprites, pixelsPerUnit));

    ArtSource OpenArt(ArtBook book, SpriteLibrary sprites, float pixelsPerUnit) =>
        ArtSource.Open(book, sprites, options.Font ?? FontLocator.FindRemembered(cacheDirectory), cacheDirectory, dataDirectory, pixelsPerUnit, media);

    /// <summary>Opens the store and builds the first scene; drawing is given to the host later.</summary>
    DesktopHost StartGame(AssetStore assets, SpriteLibrary sprites, IGameAudio audio)
    {
        var host = new DesktopHost(GameServices.Create(options, dataDirectory, sprites, audio, assets, Replay));
        SceneCatalog.RegisterAll(host);
        if (Replay != null)
        {
            Replay.Begin(host);
        }
        else
        {
            // Every run keeps the battle so far, for the pause menu's "Save replay"; the whole run when asked.
            var recorder = BattleReplays.Attach(host, GameVersion.Text);
            if (LaunchFlags.Record.IsIn(options)) recorder.RecordWholeRun(scene);
            host.LoadSceneNow(scene);
        }
        host.StartBehaviours();
        return host;
    }

    /// <summary>The window as it will open: as it was left, or as the options ask.</summary>
    void PlanWindow()
    {
        window = WindowState.Load(dataDirectory);
        if (options.Width is int w) window.Width = w;
        if (options.Height is int h) window.Height = h;
        if (options.Windowed) window.Fullscreen = false;
        if (options.Fullscreen) window.Fullscreen = true;
        window.Width = Math.Max(window.Width, WindowState.MinWidth);
        window.Height = Math.Max(window.Height, WindowState.MinHeight);
    }

    void OpenWindow()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (LimitFrameRate ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(window.Width, window.Height, "Swapblade");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowState.MinWidth, WindowState.MinHeight);
        if (window.HasPosition && OnSomeMonitor(window.X, window.Y)) Raylib.SetWindowPosition(window.X, window.Y);
        if (window.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(LimitFrameRate ? 60 : 0);
        Rlgl.DisableBackfaceCulling();
    }

    static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            if (x >= at.X - 32 && y >= at.Y - 32 && x < at.X + Raylib.GetMonitorWidth(m) - 32 && y < at.Y + Raylib.GetMonitorHeight(m) - 32) return true;
        }
        return false;
    }

    int Loop(DesktopHost host, IGameAudio audio, QuitSignals quitSignals, TextWriter stderr)
    {
        compacted = false;
        // A replay runs to its own end, and a screenshot asked of it shows that last frame.
        int? frameLimit = options.Frames ?? Replay?.Frames ?? (options.Seconds == null && options.Screenshot != null ? DefaultScreenshotFrames : null);
        float? secondsLimit = options.Seconds;
        if (!UseRunLength) (frameLimit, secondsLimit) = (null, null);
        int frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        host.FrameClock = clock;
        host.FramePeriod = LimitFrameRate ? 1.0 / 60 : 0;
        artHasTime = () => clock.ElapsedTicks < artDeadline;
        // Frame steps come from this clock: raylib measures only the frames it presents, and an unchanged
        // picture is not presented again.
        long lastStart = clock.ElapsedTicks - System.Diagnostics.Stopwatch.Frequency / 60;
        var snap = LimitFrameRate ? new FrameStepSnap(1.0 / 60, StepSnapTolerance) : null;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested && !quitSignals.Received)
        {
            long start = clock.ElapsedTicks;
            float step = Math.Clamp((float)Seconds(lastStart, start), 0f, MaxFrameStep);
            if (snap != null) step = snap.Next(step);
            lastStart = start;
            host.BeginFrameTiming();
            bool last = (frameLimit is int n && frames + 1 >= n) || (secondsLimit is float s && host.Time.UnscaledTime + step >= s);
            if (last && options.Screenshot != null)
            {
                host.CapturePath = options.Screenshot;
                if (fallbackGlyphs?.Settle(GlyphPatience) == true) GlyphsArrived(host);
            }

            keyboard.Read();
            // The pad is read first: its Select and right stick press mute and toggle full screen as M and F11 do.
            if (Replay == null) gamepad.Frame(host.Input, step);
            WindowKeys(host, audio);
            audio.SetPaused(Raylib.IsWindowMinimized());
            host.Layout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (Replay != null)
            {
                if (!Replay.HasFrames) break;
                step = Replay.NextFrame(host);
            }
            else
            {
                ReadInput(host);
            }
            host.Frame(step);
            frames++;

            if (AfterFrame != null && !AfterFrame(host, Seconds(start, host.SubmittedAt), Seconds(start, clock.ElapsedTicks))) break;
            BringArt(host, clock);
            if (fallbackGlyphs?.Step() == true) GlyphsArrived(host);
            if (last) break;
        }
        if (options.Screenshot != null && host.CaptureError != null)
        {
            stderr.WriteLine($"swapblade: {host.CaptureError}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// After each frame: some more of the whole atlas, within its share of the frame; finer art for a window grown
    /// larger; and start-up's leftovers let go once the art is in and saved.
    /// </summary>
    void BringArt(DesktopHost host, System.Diagnostics.Stopwatch clock)
    {
        if (art == null) WatchDetail(host);
        if (art != null)
        {
            artDeadline = clock.ElapsedTicks + (long)(ArtSecondsPerFrame * System.Diagnostics.Stopwatch.Frequency);
            if (art.Step(artHasTime!)) ArtArrived(host);
        }
        if (!compacted && art == null && saving!.IsCompleted) compacted = ReleaseStartup();
    }

    /// <summary>
    /// The whole atlas replaced the art drawn so far: the picture is drawn anew from it, and what was made on the
    /// way is let go (the heap compacted again) once saved.
    /// </summary>
    void ArtArrived(DesktopHost host)
    {
        art = null;
        compacted = false;
        host.Renderer?.ArtChanged();
        host.LookChanged = true;
    }

    /// <summary>Glyphs of characters the font lacked came from other fonts: the labels are fitted and drawn with them.</summary>
    void GlyphsArrived(DesktopHost host)
    {
        host.TextMeasure = new FontTextMeasure(fontInUse!);
        host.Renderer?.GlyphsAdded();
        host.LookChanged = true;
    }

    /// <summary>A window grown to show the canvas larger than the art's detail gets finer art, made on other cores and then put in place.</summary>
    void WatchDetail(DesktopHost host)
    {
        if (finerArt == null)
        {
            if (ArtDetail.ForScale(host.Box.Scale) <= detail || host.Renderer == null) return;
            detail = ArtDetail.ForScale(host.Box.Scale);
            finerArt = OpenFinerArt(host.Sprites, detail);
            return;
        }
        if (!finerArt.IsCompleted) return;
        var source = finerArt.Result;
        finerArt = null;
        saving = source.Saved;
        art = ArtStages.Replacing(source, device!, atlasInUse!, fontInUse, textures.ConvertAll(t => t.Id));
    }

    /// <summary>
    /// Once the first frame is shown and the art is saved, nothing of start-up is needed any more (the pictures,
    /// the atlas pages, the compiler's work): the heap is compacted once and its free memory handed back, and so is
    /// the C heap's.
    /// </summary>
    static bool ReleaseStartup()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        return true;
    }

    static double Seconds(long fromTicks, long toTicks) => (toTicks - fromTicks) / (double)System.Diagnostics.Stopwatch.Frequency;

    void WindowKeys(DesktopHost host, IGameAudio audio)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var pad = gamepad.Source;
        if (keyboard.WasPressed(KeyboardKey.F11) || (alt && keyboard.WasPressed(KeyboardKey.Enter)) || pad.WasPressed(Key.PadRightThumb)) ToggleFullscreen();
        // M mutes, unless the player is typing into a field.
        if ((keyboard.WasPressed(KeyboardKey.M) || pad.WasPressed(Key.PadSelect)) && host.Input.Focused == null) audio.Muted = !audio.Muted;
    }

    void ToggleFullscreen()
    {
        if (!window.Fullscreen) RememberWindowed();
        Raylib.ToggleBorderlessWindowed();
        window.Fullscreen = !window.Fullscreen;
    }

    void RememberWindowed()
    {
        if (Raylib.IsWindowMinimized() || Raylib.GetScreenWidth() <= 0 || Raylib.GetScreenHeight() <= 0) return;
        window.Width = Raylib.GetScreenWidth();
        window.Height = Raylib.GetScreenHeight();
        var at = Raylib.GetWindowPosition();
        window.X = (int)at.X;
        window.Y = (int)at.Y;
    }

    void SaveWindow()
    {
        if (!window.Fullscreen) RememberWindowed();
        window.Save(dataDirectory);
    }

    void ReadInput(DesktopHost host)
    {
        var input = host.Input;
        var mouse = host.Box.ToCanvas(Raylib.GetMousePosition());
        if (mouse != lastMouse)
        {
            input.PointerMove(mouse);
            lastMouse = mouse;
        }
        int rawReleases = rawButtons?.TakeReleases() ?? 0;
        if (!Raylib.IsCursorOnScreen() || !Raylib.IsWindowFocused()) rawReleases = 0;
        // A click that came with its pointer move may be in the raw events before the window has seen the move:
        // the server says where the pointer is now.
        Vector2? rawAt = null;
        if (rawReleases > 0 && rawButtons!.TryPointer(out var screen)) rawAt = host.Box.ToCanvas(screen - Raylib.GetWindowPosition());
        button.Frame(input, mouse, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), rawReleases, rawAt);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Wheel(wheel);
        // A character beyond the first plane (an emoji) comes as its two halves, for the field to take or refuse.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= char.MaxValue) input.Type((char)c);
            else if (c <= 0x10FFFF)
                foreach (var half in char.ConvertFromUtf32(c)) input.Type(half);
        }
        foreach (var (key, game) in KeyMap.Keys) keyboard.Frame(input, key, game);
    }
}
