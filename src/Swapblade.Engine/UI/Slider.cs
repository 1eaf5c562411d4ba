using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Tweens;

namespace Swapblade.Engine.UI;

/// <summary>A value from 0 to 1 set by pressing or dragging along its node's width. Shows it through a fill image and a handle.</summary>
public sealed class Slider : Widget, IValued, IPointerDownHandler, IDragHandler
{
    float value;

    public event Action<float>? ValueChanged;

    /// <summary>Image whose fill amount follows the value.</summary>
    public Image? FillImage { get; set; }

    /// <summary>Node placed along the width at the value.</summary>
    public Node? Handle { get; set; }

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) { Refresh(); return; }
            this.value = v;
            Refresh();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value without telling listeners.</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Refresh();
    }

    public float TweenValue { get => Value; set => Value = value; }

    protected override void Awake() => Refresh();

    void Refresh()
    {
        if (FillImage != null) FillImage.FillAmount = value;
        if (Handle != null)
        {
            var p = Handle.LocalPosition;
            Handle.LocalPosition = new System.Numerics.Vector3((value - 0.5f) * Node.Size.X, p.Y, p.Z);
        }
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e);
    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    void SetFromPointer(PointerEvent e)
    {
        if (!Interactable || Node.Size.X <= 0) return;
        var local = Node.InverseTransformPoint(new System.Numerics.Vector3(e.Position, 0));
        Value = local.X / Node.Size.X + 0.5f;
    }
}
