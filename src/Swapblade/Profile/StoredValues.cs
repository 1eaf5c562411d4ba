using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;

namespace Swapblade.Profile;

/// <summary>
/// Reads and writes single values of the running game's preference store. Nothing is cached: every read
/// goes to the store, and every write is flushed before it returns, so it survives the process dying.
/// </summary>
static class StoredValues
{
    static IPreferenceStore Prefs =>
        GameHost.Current?.Prefs ?? throw new InvalidOperationException("The player profile is read before any game host runs");

    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    /// <summary>The stored value brought into the key's usable range (see <see cref="UsableRange"/>).</summary>
    public static int GetInt(string key, int defaultValue, UsableRange range) => range.Read(key, Prefs.GetInt(key, defaultValue), defaultValue);

    /// <summary>The stored value brought into the key's usable range; a float that is not a number reads as the default.</summary>
    public static float GetFloat(string key, float defaultValue, UsableRange range) => range.Read(key, Prefs.GetFloat(key, defaultValue), defaultValue);

    /// <summary>
    /// A stored text of at most <paramref name="limit"/> characters: a longer one is read cut there (never between
    /// the halves of a character), with one log line; the store keeps what it holds until the game sets the key.
    /// </summary>
    public static string GetText(string key, string defaultValue, int limit)
    {
        var text = Prefs.GetString(key, defaultValue);
        if (text.Length <= limit) return text;
        int cut = char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit;
        LogOnce.Warn("profile " + key, $"Saved {key} is {text.Length} characters long; the game reads its first {cut}");
        return text[..cut];
    }

    public static void SetInt(string key, int value)
    {
        var prefs = Prefs;
        prefs.SetInt(key, value);
        prefs.Flush();
    }

    public static void SetFloat(string key, float value)
    {
        var prefs = Prefs;
        prefs.SetFloat(key, value);
        prefs.Flush();
    }

    public static void SetString(string key, string value)
    {
        var prefs = Prefs;
        prefs.SetString(key, value);
        prefs.Flush();
    }
}
