namespace Swapblade.Engine.Tweens;

/// <summary>A widget with one float value a tween can drive (a slider's value, an image's fill).</summary>
public interface IValued
{
    float TweenValue { get; set; }
}
