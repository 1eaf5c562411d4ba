using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Screens.Map;

/// <summary>
/// Scrolls the map's road up and down under a fixed frame, by the mouse wheel (eased) and by dragging
/// (following the pointer), always within the road's two ends. A drag that starts on a stage button takes
/// the press over, so letting go does not press the stage.
/// </summary>
public sealed class MapScroller : Component, IScrollHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Share of the way to the wheel's target covered per second, as a rate of an exponential ease.</summary>
    const float WheelEaseRate = 16f;

    public Node? content;

    /// <summary>The content's lowest offset (its top end in view) and highest (its bottom end in view).</summary>
    public float minOffset, maxOffset;

    public float wheelStep = MapLayout.WheelStep;

    float target;
    bool dragging;
    float lastPointerY;

    public float Offset => content?.LocalPosition.Y ?? 0;

    /// <summary>Puts a point of the content (its local height) at the middle of the view at once.</summary>
    public void JumpTo(float contentY) => SetOffset(MapLayout.ViewCentre - contentY);

    public void OnScroll(float delta) => target = Math.Clamp(target - delta * wheelStep, minOffset, maxOffset);

    public void OnDrag(PointerEvent e)
    {
        if (!dragging)
        {
            dragging = true;
            lastPointerY = e.PressPosition.Y;
        }
        SetOffset(Offset + e.Position.Y - lastPointerY);
        lastPointerY = e.Position.Y;
    }

    public void OnPointerUp(PointerEvent e) => dragging = false;

    protected override void Update()
    {
        float offset = Offset;
        if (dragging || offset == target) return;
        float step = (target - offset) * (1 - MathF.Exp(-WheelEaseRate * Game.Time.UnscaledDeltaTime));
        Place(MathF.Abs(target - offset - step) < 0.5f ? target : offset + step);
    }

    void SetOffset(float offset)
    {
        target = Math.Clamp(offset, minOffset, maxOffset);
        Place(target);
    }

    void Place(float offset)
    {
        if (content == null) return;
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(p.X, offset, p.Z);
    }
}
