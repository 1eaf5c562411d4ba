/*
 * Forwards the whole store interface to a MemoryPreferenceStore, so that EventPanelRig can run on
 * it and a test can compare the exact sequence of keys written.
 */
using Swapblade.Engine.Storage;

namespace Swapblade.Tests.Meta;

/// <summary>A store in memory that remembers the order of the integer writes made to it.</summary>
public sealed class WriteLog : IPreferenceStore
{
    readonly MemoryPreferenceStore inner = new();
    /// <summary>
    /// Repeated writes of a key each get an entry, and float writes, string writes and deletions
    /// get none. Tests clear the list to start from a known point.
    /// </summary>
    public List<(string Key, int Value)> Ints { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Flush() => inner.Flush();
    public bool SaveFailing => inner.SaveFailing;

    public void SetInt(string key, int value)
    {
        Ints.Add((key, value));
        inner.SetInt(key, value);
    }
}
