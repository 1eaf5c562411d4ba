using System.Globalization;

namespace Swapblade.Battle;

/// <summary>How the result popups write numbers: floats in short general form, integers plainly.</summary>
public static class ResultText
{
    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A current-over-maximum pair; the current value is truncated.</summary>
    public static string Pair(float current, float maximum) => Int((int)current) + "/" + Float(maximum);
}
