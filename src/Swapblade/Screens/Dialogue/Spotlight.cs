using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// How the tutorial shows the button a box names: the screen dimmed but for a lit window around the button, and a
/// hand beside it pointing at it. The dim takes the presses meant for the rest of the screen; the lit window lets
/// them through, so the button stays pressable (and the box, drawn above, answers too). It follows the button as
/// it moves.
/// </summary>
public sealed class Spotlight : Component, IRaycastTarget, IRaycastFilter, IPointerClickHandler
{
    const float Margin = 14;
    const float HandGap = 56;
    const float RimOut = 6;

    readonly Image dim;

    /// <summary>A bright rim round the lit window.</summary>
    readonly Image rim;

    /// <summary>Holds the hand, turned to face the button; the hand itself bobs towards it.</summary>
    public Node handHolder { get; }

    Node? target;

    Spotlight(Image dim, Image rim, Node handHolder) => (this.dim, this.rim, this.handHolder) = (dim, rim, handHolder);

    public Node? Target => target;

    public bool RaycastTarget => true;

    /// <summary>The lit window lets presses through to the button.</summary>
    public bool Accepts(Vector2 world) => target == null || !Lit(world);

    public void OnPointerClick(PointerEvent e) { }

    public static Spotlight Build(Node parent)
    {
        var node = Ui.Node(parent, "Spotlight", Canvas.Size);
        var dim = Ui.Image(node, "Dim", Canvas.Size, null, DialogueLayout.SpotlightDim);
        // The rim takes the window's place and size as it follows the button.
        var rim = Ui.Image(node, "Rim", Vector2.Zero, "focus_ring", DialogueLayout.SpotlightRim);
        var hand = Ui.Node(node, "Hand");
        TutorialPopups.BuildPointer(hand, "Pointer", Vector2.Zero).SetActive(true);
        var spotlight = node.AddComponent(new Spotlight(dim, rim, hand));
        node.SetActive(false);
        return spotlight;
    }

    /// <summary>Points at the button, or, given none, goes.</summary>
    public void Point(Node? button)
    {
        target = button;
        Node.SetActive(button != null);
        Follow();
    }

    public void Clear() => Point(null);

    protected override void Update() => Follow();

    void Follow()
    {
        if (target == null) return;
        if (target.IsDestroyed)
        {
            Clear();
            return;
        }
        var (centre, size) = Window();
        var local = dim.Node.InverseTransformPoint(new Vector3(centre, 0));
        dim.Hole = new ImageHole(new Vector2(local.X, local.Y), size);
        rim.Node.LocalPosition = Node.InverseTransformPoint(new Vector3(centre, 0));
        rim.Node.Size = size + new Vector2(2 * RimOut);
        // The hand stands under the button pointing up at it, or over it pointing down where the canvas ends below.
        bool fromBelow = centre.Y - size.Y / 2 - 2 * HandGap > -Canvas.Height / 2;
        float y = fromBelow ? centre.Y - size.Y / 2 - HandGap : centre.Y + size.Y / 2 + HandGap;
        handHolder.LocalPosition = Node.InverseTransformPoint(new Vector3(centre.X, y, 0));
        handHolder.LocalRotation = fromBelow ? -90 : 90;
    }

    /// <summary>The lit window: the button's rectangle on the canvas and a margin round it.</summary>
    (Vector2 Centre, Vector2 Size) Window()
    {
        var p = target!.Position;
        var scale = target.LossyScale;
        return (new Vector2(p.X, p.Y), new Vector2(target.Size.X * MathF.Abs(scale.X), target.Size.Y * MathF.Abs(scale.Y)) + new Vector2(2 * Margin));
    }

    bool Lit(Vector2 world)
    {
        var (centre, size) = Window();
        return MathF.Abs(world.X - centre.X) <= size.X / 2 && MathF.Abs(world.Y - centre.Y) <= size.Y / 2;
    }
}
