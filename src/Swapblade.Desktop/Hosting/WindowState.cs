/*
 * Carries the window's geometry from one run to the next as JSON. Load falls back to the field
 * defaults and Save replaces the file whole; both log a file error and go on, so neither stops the
 * game over it.
 */
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Desktop.Hosting;

/// <summary>The window's size, place and mode, kept between runs in a small file beside the save.</summary>
public sealed class WindowState
{
    public const string FileName = "window.json";

    public int Width = 540;
    public int Height = 960;
    /// <summary>
    /// The smallest int marks a place not yet known; if either coordinate holds it, HasPosition is
    /// false.
    /// </summary>
    public int X = int.MinValue;
    public int Y = int.MinValue;
    public bool Fullscreen;

    public bool HasPosition => X != int.MinValue && Y != int.MinValue;

    /// <summary>The remembered state, or the defaults when there is none or it cannot be read.</summary>
    public static WindowState Load(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, FileName);
        string? text = null;
        try
        {
            if (File.Exists(file)) text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Could not read {file}: {e.Message}");
        }
        var state = JsonRecords.Read<WindowState>(text, "the window state") ?? new WindowState();
        // Keeps a hand-edited or damaged size usable: 0 becomes 1 and 20000 becomes 16384. The
        // position is not limited here.
        state.Width = Math.Clamp(state.Width, 1, 16384);
        state.Height = Math.Clamp(state.Height, 1, 16384);
        return state;
    }

    public void Save(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, FileName);
        try
        {
            // Written beside the target and then moved over it, so a write that fails halfway
            // leaves the previous state intact.
            var temp = file + ".tmp";
            File.WriteAllText(temp, JsonRecords.Write(this));
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Could not save {file}: {e.Message}");
        }
    }
}
