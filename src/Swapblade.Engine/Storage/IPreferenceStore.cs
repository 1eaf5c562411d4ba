namespace Swapblade.Engine.Storage;

/// <summary>The persistent key-value store of the game: integers, floats and strings with defaults.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every value set so far survive the process dying right after this returns.</summary>
    void Flush();

    /// <summary>True from a flush that could not write the values (a full disk) until one that could.</summary>
    bool SaveFailing { get; }
}
