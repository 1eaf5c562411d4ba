using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Map;

/// <summary>
/// Scrolls the map's road up and down under a fixed frame, by the mouse wheel (eased) and by dragging
/// (following the pointer, and gliding on when let go in motion), always within the road's two ends. A drag that starts on a stage button takes
/// the press over, so letting go does not press the stage. A stage the keyboard focuses is brought into view.
/// </summary>
public sealed class MapScroller : Component, IScrollHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Share of the way to the wheel's target covered per second, as a rate of an exponential ease.</summary>
    const float WheelEaseRate = 16f;

    /// <summary>A drag held still this long before it is let go does not glide on.</summary>
    const float FlingHold = 0.08f;

    /// <summary>How far a glide may carry the map, in canvas units.</summary>
    const float FlingReach = 1400f;

    readonly Node content;

    /// <summary>The content's lowest offset (its top end in view) and highest (its bottom end in view).</summary>
    readonly float minOffset, maxOffset;

    float target;
    bool dragging;
    float lastPointerY;
    float velocity, unmeasured;
    double lastMoveTime;
    FocusNavigator? focus;
    Button? focusSeen;

    public MapScroller(Node content, float minOffset, float maxOffset) => (this.content, this.minOffset, this.maxOffset) = (content, minOffset, maxOffset);

    public float Offset => content.LocalPosition.Y;

    /// <summary>Puts a point of the content (its local height) at the middle of the view at once.</summary>
    public void JumpTo(float contentY) => SetOffset(MapLayout.ViewCentre - contentY);

    public void OnScroll(float delta) => target = Math.Clamp(target - delta * MapLayout.WheelStep, minOffset, maxOffset);

    public void OnDrag(PointerEvent e)
    {
        double now = Game.Time.UnscaledTime;
        if (!dragging)
        {
            dragging = true;
            lastPointerY = e.PressPosition.Y;
            (velocity, unmeasured, lastMoveTime) = (0, 0, now);
        }
        float moved = e.Position.Y - lastPointerY;
        SetOffset(Offset + moved);
        lastPointerY = e.Position.Y;
        // Moves that arrive in one frame are measured together, against the time since the last frame's.
        unmeasured += moved;
        float dt = (float)(now - lastMoveTime);
        if (dt <= 0) return;
        velocity = 0.5f * velocity + 0.5f * unmeasured / dt;
        (unmeasured, lastMoveTime) = (0, now);
    }

    /// <summary>Let go in motion, the map glides on: the eased motion starts at the drag's speed and slows to a stop.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (!dragging) return;
        dragging = false;
        if (Game.Time.UnscaledTime - lastMoveTime > FlingHold) return;
        float glide = Math.Clamp(velocity / WheelEaseRate, -FlingReach, FlingReach);
        target = Math.Clamp(Offset + glide, minOffset, maxOffset);
    }

    protected override void Start() => focus = FocusNavigator.Running(Game);

    protected override void Update()
    {
        FollowFocus();
        float offset = Offset;
        if (dragging || offset == target) return;
        float step = (target - offset) * (1 - MathF.Exp(-WheelEaseRate * Game.Time.UnscaledDeltaTime));
        Place(MathF.Abs(target - offset - step) < 0.5f ? target : offset + step);
    }

    void FollowFocus()
    {
        var focused = focus?.Focused;
        if (focused == focusSeen) return;
        focusSeen = focused;
        if (focused == null || !focused.Node.IsInSubtreeOf(content)) return;
        float y = focused.Node.Position.Y, margin = MapLayout.StageSize;
        if (y > MapLayout.ViewTop - margin || y < MapLayout.ViewBottom + margin)
            target = Math.Clamp(Offset + MapLayout.ViewCentre - y, minOffset, maxOffset);
    }

    void SetOffset(float offset)
    {
        target = Math.Clamp(offset, minOffset, maxOffset);
        Place(target);
    }

    void Place(float offset)
    {
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(p.X, offset, p.Z);
    }
}
