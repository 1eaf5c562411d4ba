using System.Globalization;
using System.Numerics;

namespace Swapblade.Launch;

/// <summary>
/// A flag that takes a number from <see cref="Min"/> to <see cref="Max"/>: for an int a whole number written with
/// at most a sign, for a float a finite number in any of its forms.
/// </summary>
public sealed class NumberFlag<T>(string name, string valueName, T min, T max, string help) : LaunchFlag(name, valueName, help)
    where T : struct, INumber<T>
{
    static readonly bool Whole = typeof(T) == typeof(int);
    static readonly NumberStyles Written = Whole ? NumberStyles.AllowLeadingSign : NumberStyles.Float;

    public T Min { get; } = min;
    public T Max { get; } = max;

    public override string? Problem(string value) =>
        T.TryParse(value, Written, CultureInfo.InvariantCulture, out var n) && T.IsFinite(n) && n >= Min && n <= Max
            ? null
            : $"{Name} needs {(Whole ? "a whole number" : "a number")} from {Text(Min)} to {Text(Max)}, not '{value}'";

    /// <summary>The number given with the flag; null when it was not given.</summary>
    public T? ValueIn(LaunchOptions options) => Read(TextIn(options));

    /// <summary>The number a flag's text stands for; null for none.</summary>
    public static T? Read(string? text) =>
        T.TryParse(text, Whole ? NumberStyles.Integer : NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : null;

    static string Text(T number) => number.ToString(null, CultureInfo.InvariantCulture);
}
