namespace Swapblade.Engine.Storage;

/// <summary>A store that keeps its values in memory only; a flush counts but writes nothing.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);

    /// <summary>
    /// Second values of keys that a save held in two sections, each of another kind than the key's value: kept, so
    /// a getter of that kind still finds it, until the game sets or deletes the key.
    /// </summary>
    protected readonly Dictionary<(string Key, PreferenceKind Kind), PreferenceValue> Twins = new();

    public int Flushes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var v) ? v.String ?? defaultValue : defaultValue;

    bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        if (Values.TryGetValue(key, out value) && value.Kind == kind) return true;
        return Twins.Count > 0 && Twins.TryGetValue((key, kind), out value);
    }

    // Setting or deleting a key settles it: its twins go.
    bool DropTwins(string key)
    {
        if (Twins.Count == 0) return false;
        bool any = false;
        foreach (var kind in (ReadOnlySpan<PreferenceKind>)[PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.String])
            any |= Twins.Remove((key, kind));
        return any;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    void Set(string key, PreferenceValue value)
    {
        if (DropTwins(key)) Changed = true;
        else if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        Changed = true;
        OnValueSet(key, value);
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Every key and value, in no particular order (a copy: the store may change after).</summary>
    public List<KeyValuePair<string, PreferenceValue>> Entries() => [.. Values];

    public void DeleteKey(string key)
    {
        DropTwins(key);
        if (!Values.Remove(key)) return;
        Changed = true;
        OnValueRemoved(key);
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        Twins.Clear();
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
