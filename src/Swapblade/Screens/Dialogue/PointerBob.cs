using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Screens.Dialogue;

/// <summary>Moves a pointer back and forth along the way it points, towards what it points at, while it shows.</summary>
public sealed class PointerBob : Component
{
    const float Distance = DialogueLayout.PointerBobDistance;

    Vector3 home;
    bool homeKnown;
    Tween? bob;

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        if (!homeKnown)
        {
            home = Node.LocalPosition;
            homeKnown = true;
        }
        Node.LocalPosition = home;
        // The arrow's art points left; its rotation turns that way too.
        float turn = Node.LocalRotation * MathF.PI / 180f;
        var towards = new Vector3(-MathF.Cos(turn), -MathF.Sin(turn), 0);
        bob = Node.DoLocalMove(home + towards * Distance, DialogueLayout.PointerBobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        bob?.Kill();
        bob = null;
    }
}
