using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// A screen's keys: Esc closes the top-most open popup or, with none open, does what the screen's back button
/// does; Enter presses the first default button that a click could press right now (shown, interactable and
/// not covered by anything on top of it). Popups are listed top-most first.
/// </summary>
public sealed class ScreenKeys : Component
{
    readonly List<(Func<bool> IsOpen, Action Close)> popups = new();
    readonly List<Button> defaults = new();

    /// <summary>What Esc does with no popup open; nothing when unset.</summary>
    public Action? Back;

    public ScreenKeys Popup(Func<bool> isOpen, Action close)
    {
        popups.Add((isOpen, close));
        return this;
    }

    /// <summary>A popup that is open while its node is active.</summary>
    public ScreenKeys Popup(Node popup, Action close) => Popup(() => popup.ActiveInHierarchy, close);

    public ScreenKeys Default(Button button)
    {
        defaults.Add(button);
        return this;
    }

    protected override void Update()
    {
        var input = Game.Input;
        if (input.WasPressed(Key.Escape))
        {
            input.Consume(Key.Escape);
            Escape();
        }
        // With the keyboard focus on a button, Enter belongs to that button.
        if (input.WasPressed(Key.Enter) && FocusNavigator.Running(Game)?.Focused == null && PressDefault()) input.Consume(Key.Enter);
    }

    void Escape()
    {
        foreach (var (isOpen, close) in popups)
            if (isOpen())
            {
                close();
                return;
            }
        Back?.Invoke();
    }

    bool PressDefault()
    {
        foreach (var button in defaults)
        {
            if (!Pressable.Now(button)) continue;
            button.Click();
            return true;
        }
        return false;
    }
}
