using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Engine.UI;

/// <summary>A clickable area. It knows its state and its click; how it looks is up to its images.</summary>
public sealed class Button : Widget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    List<Action> listeners = new();

    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Clip played on a click, if any.</summary>
    public string? ClickSound { get; set; }

    public void AddListener(Action onClick) => listeners.Add(onClick);

    /// <summary>A listener that hears the click before those added so far.</summary>
    public void AddListenerFirst(Action onClick) => listeners.Insert(0, onClick);

    public void RemoveListener(Action onClick) => listeners.Remove(onClick);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Performs a click as if the player made it (does nothing when not interactable).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        if (ClickSound != null) Host?.Audio.PlayOneShot(ClickSound);
        foreach (var l in listeners.ToArray()) l();
    }

    public void OnPointerDown(PointerEvent e) => IsPressed = Interactable;
    public void OnPointerUp(PointerEvent e) => IsPressed = false;
    public void OnPointerClick(PointerEvent e) => Click();
    public void OnPointerEnter(PointerEvent e) => IsHovered = true;
    public void OnPointerExit(PointerEvent e) => IsHovered = false;

    protected override void OnCloned() => listeners = new List<Action>(listeners);
}
