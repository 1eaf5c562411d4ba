using System.Globalization;
using Swapblade.Engine.Core;

namespace Swapblade.Profile;

/// <summary>
/// The values of one profile key that the game can use. A stored value outside them (a hand-edited or damaged
/// save) is read as the nearest usable one, or as the key's default for keys whose values are choices rather
/// than amounts, and a float that is not a number is always read as the default. The store keeps what it
/// holds until the game sets the key; the first such read of each key in a run writes one log line.
/// </summary>
public readonly record struct UsableRange(float Min, float Max, bool OutsideReadsDefault = false)
{
    /// <summary>Every value is usable.</summary>
    public static readonly UsableRange Any = new(float.NegativeInfinity, float.PositiveInfinity);

    public int Read(string key, int stored, int defaultValue)
    {
        if (stored >= Min && stored <= Max) return stored;
        int usable = OutsideReadsDefault ? defaultValue : stored < Min ? (int)Min : (int)Max;
        Report(key, stored.ToString(CultureInfo.InvariantCulture), usable.ToString(CultureInfo.InvariantCulture));
        return usable;
    }

    public float Read(string key, float stored, float defaultValue)
    {
        if (stored >= Min && stored <= Max) return stored;
        float usable = OutsideReadsDefault || float.IsNaN(stored) || float.IsInfinity(stored) ? defaultValue : Math.Clamp(stored, Min, Max);
        Report(key, stored.ToString(CultureInfo.InvariantCulture), usable.ToString(CultureInfo.InvariantCulture));
        return usable;
    }

    static void Report(string key, string stored, string usable) =>
        LogOnce.Warn("profile " + key, $"Saved {key} {stored} cannot be used; the game reads it as {usable} until it sets the key again");
}
