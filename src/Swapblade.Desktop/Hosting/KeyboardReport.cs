using Raylib_cs;
using Swapblade.Engine.Input;
using Swapblade.Runtime.Input;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Reads what the window reports of the keyboard each frame (its keys' states and its queue of pressed keys) and
/// hands each key's frame to the game (<see cref="KeyboardKeys.Frame"/>).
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
        KeyboardKeys.Frame(input, game, Raylib.IsKeyPressed(key), KeyboardKeys.Repeats(game) && Raylib.IsKeyPressedRepeat(key), Raylib.IsKeyReleased(key),
            queued.Contains(key), Raylib.IsKeyDown(key));
}
