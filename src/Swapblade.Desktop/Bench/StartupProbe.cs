using Raylib_cs;
using Swapblade.Desktop.Hosting;

namespace Swapblade.Desktop.Bench;

/// <summary>
/// One start-up to time: a bare raylib window that draws one frame ("hello"), or the game drawing its first
/// frame ("game"). Each prints a line the moment its first frame is shown, then closes.
/// </summary>
public static class StartupProbe
{
    public const string FirstFrameLine = "first-frame";

    public static int Run(string mode, LaunchOptions options, string dataDirectory, string scene)
    {
        if (mode == "hello") return Hello();
        var runner = new DesktopRunner(options, dataDirectory, scene)
        {
            AfterFrame = (_, _, _) =>
            {
                Console.Out.WriteLine(FirstFrameLine);
                Console.Out.Flush();
                return false;
            },
        };
        return runner.Run(Console.Error);
    }

    static int Hello()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "hello");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("Hello, world", 40, 40, 40, Color.DarkGray);
        Raylib.EndDrawing();
        Console.Out.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        Raylib.CloseWindow();
        return 0;
    }
}
