using System.Globalization;
using Swapblade.Engine.Core;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// The window's size, place and mode, kept between runs in a small file beside the save: one "name value"
/// line each. Read before the window opens, so it is plain text rather than JSON, which costs start-up time.
/// </summary>
public sealed class WindowState
{
    public const string FileName = "window.cfg";

    /// <summary>
    /// The smallest window, in pixels, the canvas's shape at nine sixteenths of its size: the smallest labels still
    /// stand some 12 pixels tall, and it fits a 768-pixel-high screen with its title bar.
    /// </summary>
    public const int MinWidth = 405, MinHeight = 720;

    public int Width = 540;
    public int Height = 960;
    public int X = int.MinValue;
    public int Y = int.MinValue;
    public bool Fullscreen;

    public bool HasPosition => X != int.MinValue && Y != int.MinValue;

    /// <summary>The remembered state; lines that cannot be read keep their defaults.</summary>
    public static WindowState Load(string dataDirectory)
    {
        var state = new WindowState();
        var file = Path.Combine(dataDirectory, FileName);
        var (text, problem) = Engine.Files.FileCheck.ReadText(file, 64 * Engine.Files.FileCheck.Kilobyte);
        if (text == null)
        {
            if (problem != null) Log.Warn($"Could not read {file}: {problem}");
            return state;
        }
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) continue;
            switch (parts[0])
            {
                case "width": state.Width = Math.Clamp(v, 1, 16384); break;
                case "height": state.Height = Math.Clamp(v, 1, 16384); break;
                case "x": state.X = v; break;
                case "y": state.Y = v; break;
                case "fullscreen": state.Fullscreen = v != 0; break;
            }
        }
        return state;
    }

    public void Save(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, FileName);
        var text = string.Create(CultureInfo.InvariantCulture,
            $"width {Width}\nheight {Height}\n{(HasPosition ? $"x {X}\ny {Y}\n" : "")}fullscreen {(Fullscreen ? 1 : 0)}\n");
        try
        {
            Engine.Files.OwnFile.WriteWhole(file, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not save {file}: {e.Message}");
        }
    }
}
