using System.Globalization;

namespace Swapblade.Launch;

/// <summary>A flag that takes a whole number from <see cref="Min"/> to <see cref="Max"/>.</summary>
public sealed class IntFlag(string name, string valueName, int min, int max, string help) : LaunchFlag(name, valueName, help)
{
    public int Min { get; } = min;
    public int Max { get; } = max;

    public override string? Problem(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= Min && n <= Max
            ? null
            : $"{Name} needs a whole number from {Min} to {Max}, not '{value}'";

    /// <summary>The number given with the flag; null when it was not given.</summary>
    public int? ValueIn(LaunchOptions options) => options.GetInt(Name);
}
