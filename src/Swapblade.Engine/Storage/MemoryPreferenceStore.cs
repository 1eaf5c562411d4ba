namespace Swapblade.Engine.Storage;

/// <summary>A store that keeps its values in memory only; a flush counts but writes nothing.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);

    public int Flushes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    void Set(string key, PreferenceValue value)
    {
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        Changed = true;
        OnValueSet(key, value);
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Every key and value, in no particular order (a copy: the store may change after).</summary>
    public List<KeyValuePair<string, PreferenceValue>> Entries() => [.. Values];

    public void DeleteKey(string key)
    {
        if (!Values.Remove(key)) return;
        Changed = true;
        OnValueRemoved(key);
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        Changed = true;
        OnCleared();
    }

    /// <summary>Told of each change as it happens, so a store on disk can keep its text up to date.</summary>
    protected virtual void OnValueSet(string key, PreferenceValue value) { }

    protected virtual void OnValueRemoved(string key) { }

    protected virtual void OnCleared() { }

    /// <summary>True when a value changed since the last flush.</summary>
    protected bool Changed { get; set; }

    public bool SaveFailing { get; private set; }

    public void Flush()
    {
        Flushes++;
        if (!Changed) return;
        bool written = TryPersist();
        Changed = !written;
        SaveFailing = !written;
    }

    /// <summary>Writes the whole current state; the memory store has nowhere to write.</summary>
    protected virtual void Persist() { }

    /// <summary>Writes the whole current state; false when it could not be written, so the next flush tries again.</summary>
    protected virtual bool TryPersist()
    {
        Persist();
        return true;
    }
}
