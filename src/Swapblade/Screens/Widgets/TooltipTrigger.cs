using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// Shows the screen's tooltip while the pointer rests on this node, or while the keyboard focus is on its
/// button. The texts are asked for when the tooltip opens, so they can follow what the screen has loaded.
/// </summary>
public sealed class TooltipTrigger(Tooltip tooltip, Func<(string Title, string Body)> texts, Func<string>? note = null)
    : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Tooltip tooltip { get; } = tooltip;
    public Func<(string Title, string Body)> texts { get; } = texts;

    /// <summary>The note at the right of the title, if the thing explained has one.</summary>
    public Func<string>? note { get; } = note;

    Button? button;
    FocusNavigator? focus;
    bool hovered, focused;

    protected override void Start()
    {
        button = Node.GetComponent<Button>();
        if (Host != null) focus = FocusNavigator.Running(Host);
    }

    public void OnPointerEnter(PointerEvent e)
    {
        hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        Refresh();
    }

    protected override void Update()
    {
        bool nowFocused = button != null && focus != null && focus.Focused == button;
        // Something opened over the node under a still pointer (a popup's shade, the busy mask): the pointer is no longer on it.
        bool nowHovered = hovered && IsUnderPointer();
        if (nowFocused == focused && nowHovered == hovered) return;
        (focused, hovered) = (nowFocused, nowHovered);
        Refresh();
    }

    bool IsUnderPointer()
    {
        return Game.Input.Reaches(Node, Game.Input.PointerPosition);
    }

    protected override void OnDisable()
    {
        hovered = focused = false;
        tooltip.Hide(Node);
    }

    void Refresh()
    {
        if (hovered || focused)
        {
            if (tooltip.IsShownFor(Node)) return;
            var (title, body) = texts();
            tooltip.Show(Node, title, body, note?.Invoke());
        }
        else
        {
            tooltip.Hide(Node);
        }
    }
}
