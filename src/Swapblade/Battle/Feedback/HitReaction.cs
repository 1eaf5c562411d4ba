using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Battle.Feedback;

/// <summary>A struck portrait flashes and recoils away from the board, then settles back where it stood.</summary>
public sealed class HitReaction : Component
{
    public const float RecoilSeconds = 0.28f;
    public const float FlashSeconds = 0.24f;
    const float RecoilDistance = 12, FlashAlpha = 0.7f;

    readonly Image flash;

    /// <summary>The way the portrait is knocked, as a unit vector.</summary>
    readonly Vector2 away;

    Vector3 rest;
    double hitAt;
    bool recoiling, flashing;

    /// <summary>A portrait that flashes this image when struck and is knocked along <paramref name="away"/>.</summary>
    public HitReaction(Image flash, Vector2 away) => (this.flash, this.away) = (flash, away);

    public bool Flashing => flashing;
    public bool Recoiling => recoiling;

    public void Hit(bool withFlash)
    {
        if (!recoiling) rest = Node.LocalPosition;
        hitAt = Game.Time.UnscaledTime;
        recoiling = true;
        flashing = withFlash;
        flash.Node.SetActive(withFlash);
    }

    protected override void Update()
    {
        if (!recoiling && !flashing) return;
        float t = (float)(Game.Time.UnscaledTime - hitAt);
        if (recoiling)
        {
            if (t >= RecoilSeconds)
            {
                recoiling = false;
                Node.LocalPosition = rest;
            }
            else
            {
                // Knocked out fast, eased back.
                float k = t / RecoilSeconds, push = k < 0.25f ? k / 0.25f : 1 - (k - 0.25f) / 0.75f;
                Node.LocalPosition = rest + new Vector3(away * (RecoilDistance * push * push), 0);
            }
        }
        if (flashing)
        {
            if (t >= FlashSeconds)
            {
                flashing = false;
                flash.Node.SetActive(false);
            }
            else flash.Color = flash.Color.WithAlpha(FlashAlpha * (1 - t / FlashSeconds));
        }
    }
}
