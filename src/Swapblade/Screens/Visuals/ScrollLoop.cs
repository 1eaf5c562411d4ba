using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Visuals;

/// <summary>
/// A row of elements that shrink with their distance from the first one's place: full size there, down to
/// <see cref="MinScale"/> of it at <see cref="FarScaleToMin"/> world units or more.
/// </summary>
public sealed class ScrollLoop : Component
{
    public List<Node> Items { get; } = new();
    public float MinScale = 0.5f;
    public float FarScaleToMin = 2f;

    /// <summary>Kept for the scenes that set it; the elements' alpha does not change.</summary>
    public bool UseAnpha;

    public Vector3 _rootPos;
    public Vector3 _rootScale = new(0.8f, 0.8f, 0.8f);

    protected override void Start()
    {
        if (Items.Count == 0) return;
        _rootPos = Items[0].Position;
        _rootScale = Items[0].LocalScale;
    }

    protected override void Update() => ScaleItems();

    /// <summary>Takes the first element's present scale as the full size and scales the row at once.</summary>
    public void FocusWithId()
    {
        if (Items.Count == 0) return;
        _rootScale = Items[0].LocalScale;
        ScaleItems();
    }

    void ScaleItems()
    {
        for (int i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            float d = MathF.Abs(item.Position.X - _rootPos.X) / Canvas.WorldUnit;
            float f = (FarScaleToMin - MathF.Min(FarScaleToMin, d)) / FarScaleToMin;
            item.LocalScale = _rootScale * MathF.Max(f, MinScale);
        }
    }
}
