using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Languages;

/// <summary>
/// The running game's language: the one the player chose in the settings (stored as "LANGUAGE"), or the
/// system's when none was chosen; anything unknown is English. Switching it writes every text on screen
/// again at once, on the running scene and on what is kept across scenes.
/// </summary>
public static class Languages
{
    /// <summary>The language texts show in now; English when no game runs.</summary>
    public static Language Current
    {
        get
        {
            var host = GameHost.Current;
            if (host == null) return Language.English;
            string stored = PlayerData.GetLanguage();
            return LanguageCode.Parse(string.IsNullOrWhiteSpace(stored) ? host.SystemLanguage : stored);
        }
    }

    /// <summary>A text of the table in the running game's language.</summary>
    public static string Words(Text text) => Words(text, Current);

    /// <summary>A text of the table in the given language.</summary>
    public static string Words(Text text, Language language) =>
        language == Language.English ? text.English : LanguageTable.For(GameHost.Current?.Assets, language).Find(text) ?? text.English;

    /// <summary>A text of a content file in the running game's language.</summary>
    public static string Words(LocalText text)
    {
        if (Current != Language.Vietnamese) return text.English;
        if (text.Vietnamese != null) return text.Vietnamese;
        if (text.English.Length > 0)
            LogOnce.Warn("language " + text.File, $"Content \"{text.File}\" lacks Vietnamese texts; they show in English");
        return text.English;
    }

    /// <summary>Stores the player's language and writes every text on screen in it.</summary>
    public static void Switch(Language language)
    {
        PlayerData.SetLanguage(LanguageCode.Of(language));
        var host = GameHost.Current;
        if (host == null) return;
        var listeners = new List<ILanguageListener>();
        host.SceneRoot.GetComponentsInChildren(listeners);
        host.KeptRoot.GetComponentsInChildren(listeners);
        foreach (var listener in listeners) listener.OnLanguageChanged();
    }
}
