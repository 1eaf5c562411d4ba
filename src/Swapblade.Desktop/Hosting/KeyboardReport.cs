using Raylib_cs;
using Swapblade.Engine.Input;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Turns what the window reports of the keyboard each frame into the game's key presses and releases. The
/// window reads a key's state once a frame, so a key pressed and let go within one frame (a quick tap, or a
/// tool typing) never reads as down; the press still waits in the window's queue of pressed keys, and a queued
/// press of a key that is up again counts as a press and a release.
/// </summary>
public sealed class KeyboardReport
{
    readonly HashSet<KeyboardKey> queued = new();

    /// <summary>Takes this frame's queued presses from the window; call once a frame, before asking about keys.</summary>
    public void Read()
    {
        queued.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) queued.Add((KeyboardKey)key);
    }

    /// <summary>The key went down this frame, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || queued.Contains(key);

    /// <summary>Hands one key's frame to the game as <paramref name="game"/>.</summary>
    public void Frame(InputRouter input, KeyboardKey key, Key game) =>
        Frame(input, game, Raylib.IsKeyPressed(key), KeyMap.Repeats(game) && Raylib.IsKeyPressedRepeat(key), Raylib.IsKeyReleased(key),
            queued.Contains(key), Raylib.IsKeyDown(key));

    /// <param name="pressed">The window saw the key go down this frame.</param>
    /// <param name="repeated">The window repeated the held key this frame.</param>
    /// <param name="released">The window saw the key come up this frame.</param>
    /// <param name="queued">The key's press is in this frame's queue.</param>
    /// <param name="down">The key reads as down now.</param>
    public static void Frame(InputRouter input, Key game, bool pressed, bool repeated, bool released, bool queued, bool down)
    {
        if (pressed || repeated || queued) input.KeyDown(game);
        if (released || (queued && !pressed && !down)) input.KeyUp(game);
    }
}
