/*
 * Selects what Tween.Read samples and what Tween.Apply writes back.
 */
namespace Swapblade.Engine.Tweens;

/// <summary>What a tween drives.</summary>
public enum TweenProperty
{
    Position,
    LocalPosition,
    LocalScale,
    LocalRotation,
    Path,
    LocalPath,
    Color,
    Value,
}
