namespace Swapblade.Languages;

/// <summary>The short codes languages are stored under ("en", "vi").</summary>
public static class LanguageCode
{
    public const string English = "en";
    public const string Vietnamese = "vi";

    public static string Of(Language language) => language == Language.Vietnamese ? Vietnamese : English;

    /// <summary>The language of a code: "vi" (any case, with or without a region) is Vietnamese, anything else English.</summary>
    public static Language Parse(string? code)
    {
        if (string.IsNullOrWhiteSpace(code)) return Language.English;
        var c = code.Trim();
        return c.Length >= 2 && string.Equals(c[..2], Vietnamese, StringComparison.OrdinalIgnoreCase) && (c.Length == 2 || c[2] is '_' or '-' or '.')
            ? Language.Vietnamese
            : Language.English;
    }
}
