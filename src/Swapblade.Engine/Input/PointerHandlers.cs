namespace Swapblade.Engine.Input;

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>Receives the release of a press that began on this node, wherever the pointer is lifted.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>Receives a press and release that both landed on this node.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

/// <summary>Receives pointer movement while a press that began on this node is held.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

/// <summary>Receives the mouse wheel while the pointer is over this node.</summary>
public interface IScrollHandler { void OnScroll(float delta); }

/// <summary>A component that makes its node's rectangle take pointer input (and block what is below).</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}

/// <summary>A raycast target that lets some points of its rectangle through to what lies below (a lit window in a dim).</summary>
public interface IRaycastFilter
{
    bool Accepts(System.Numerics.Vector2 world);
}
