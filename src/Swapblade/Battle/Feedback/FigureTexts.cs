using System.Globalization;

namespace Swapblade.Battle.Feedback;

/// <summary>
/// The texts of the figures a battle shows ("-14", "+3", "96/110"), each made once and then reused, so that
/// showing a figure again costs nothing.
/// </summary>
public sealed class FigureTexts
{
    readonly Dictionary<int, string> signed = new();
    readonly Dictionary<long, string> pairs = new();

    /// <summary>A gain with a plus, a loss with a minus (the font's hyphen-minus, which every font draws).</summary>
    public string Signed(int amount)
    {
        if (signed.TryGetValue(amount, out var text)) return text;
        text = (amount < 0 ? "-" : "+") + Math.Abs((long)amount).ToString(CultureInfo.InvariantCulture);
        signed[amount] = text;
        return text;
    }

    /// <summary>"current/max".</summary>
    public string Pair(int current, int max)
    {
        long key = ((long)current << 32) | (uint)max;
        if (pairs.TryGetValue(key, out var text)) return text;
        text = current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        pairs[key] = text;
        return text;
    }

    /// <summary>
    /// The whole points a bar's fraction stands for. A fraction that should be whole may come out a hair under
    /// it in single precision (0.8727273 × 110), so a thousandth is allowed before truncating.
    /// </summary>
    public static int Points(float fraction, float max) => (int)MathF.Floor(fraction * max + 0.001f);
}
