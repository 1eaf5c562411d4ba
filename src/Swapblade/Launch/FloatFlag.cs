using System.Globalization;

namespace Swapblade.Launch;

/// <summary>A flag that takes a finite number from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed class FloatFlag(string name, string valueName, float min, float max, string help) : LaunchFlag(name, valueName, help)
{
    public float Min { get; } = min;
    public float Max { get; } = max;

    public override string? Problem(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) && n >= Min && n <= Max
            ? null
            : $"{Name} needs a number from {Min.ToString(CultureInfo.InvariantCulture)} to {Max.ToString(CultureInfo.InvariantCulture)}, not '{value}'";

    /// <summary>The number given with the flag; null when it was not given.</summary>
    public float? ValueIn(LaunchOptions options) => options.GetFloat(Name);
}
