using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// How a button answers the pointer: a little brighter under it, darker while pressed. It tints the
/// button's own image and follows any colour the screen gives that image.
/// </summary>
public sealed class ButtonLook : Component
{
    const float HoverLift = 0.1f;
    const float PressShade = 0.22f;

    Button? button;
    Image? image;
    Color baseColor;
    Color applied;
    bool hasApplied;

    protected override void Start()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
    }

    protected override void Update()
    {
        if (button == null || image == null) return;
        var current = image.Color;
        if (!hasApplied || current != applied) baseColor = current;
        var target = !button.Interactable ? baseColor
            : button.IsPressed ? Color.Lerp(baseColor, new Color(0, 0, 0, baseColor.A), PressShade)
            : button.IsHovered ? Color.Lerp(baseColor, new Color(1, 1, 1, baseColor.A), HoverLift)
            : baseColor;
        image.Color = target;
        applied = target;
        hasApplied = true;
    }
}
