using System.Globalization;
using Swapblade.Launch;

namespace Swapblade.Runtime.Shards;

/// <summary>
/// "--shard I/N": the I-th (from 1) of N equal parts of a seeded sweep or campaign. The work is numbered the same
/// however it is split, and part I plays the jobs from (I − 1) × total ÷ N up to I × total ÷ N, so the parts
/// together play every job once.
/// </summary>
public readonly record struct Shard(int Index, int Count)
{
    public const int MostParts = 100_000;

    public static readonly Shard Whole = new(1, 1);

    /// <summary>The first job of this part and the one after its last, out of <paramref name="total"/>.</summary>
    public (int Start, int End) Jobs(int total) => ((int)((long)(Index - 1) * total / Count), (int)((long)Index * total / Count));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Index}/{Count}");

    public static Shard? Parse(string text)
    {
        var parts = text.Split('/');
        if (parts.Length != 2) return null;
        bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int i)
            & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n);
        return ok && n >= 1 && n <= MostParts && i >= 1 && i <= n ? new Shard(i, n) : null;
    }

    public static string? Check(string text) =>
        Parse(text) == null ? $"{LaunchFlags.Shard.Name} needs a part and a count of parts, I/N with 1 ≤ I ≤ N ≤ {MostParts}, not '{text}'" : null;
}
