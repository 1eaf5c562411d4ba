using Swapblade.Engine.Core;

namespace Swapblade.Screens.Visuals;

/// <summary>Turns its node towards a new random rotation every second, easing in as the second goes on.</summary>
public sealed class Rotator : Component
{
    const float Interval = 1f;

    public float counter;
    public float nextRot;

    protected override void Start() => InvokeRepeating(DoRandRotate, 0, Interval);

    public void DoRandRotate()
    {
        nextRot = Game.Random.RandomRotation();
        counter = 0;
    }

    protected override void Update()
    {
        Node.LocalRotation = Angle.Lerp(Node.LocalRotation, nextRot, counter * Game.Time.DeltaTime);
        counter += 1;
    }
}
