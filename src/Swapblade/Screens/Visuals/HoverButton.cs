using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Screens.Visuals;

/// <summary>Enlarges its node to 1.2 while the pointer is over it, and back to 1 when it leaves.</summary>
public sealed class HoverButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    static readonly Vector3 Hovered = new(1.2f, 1.2f, 1.2f);

    protected override bool WantsFrames => false;

    public void OnPointerEnter(PointerEvent e) => Node.LocalScale = Hovered;

    public void OnPointerExit(PointerEvent e) => Node.LocalScale = Vector3.One;
}
