using System.Globalization;

namespace Swapblade.Engine.Services;

/// <summary>Stored moments as culture-independent text that reads back to the same second.</summary>
public static class TimeText
{
    const string Pattern = "yyyy-MM-dd'T'HH:mm:ss";

    public static string Format(DateTime moment) => moment.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>Parses a stored moment; text that cannot be read gives false.</summary>
    public static bool TryParse(string? text, out DateTime moment) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out moment);
}
