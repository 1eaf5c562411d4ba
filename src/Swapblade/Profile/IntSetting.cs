namespace Swapblade.Profile;

/// <summary>
/// A whole-number key of the profile: its stored name, the value it reads as while absent, and the values the
/// game can use. Reads go to the store every time; a write is flushed before it returns.
/// </summary>
public sealed record IntSetting(string Key, int Default, UsableRange Range)
{
    /// <summary>A key whose every stored value is usable.</summary>
    public IntSetting(string key, int defaultValue) : this(key, defaultValue, UsableRange.Any) { }

    public int Read() => StoredValues.GetInt(Key, Default, Range);

    public void Write(int value) => StoredValues.SetInt(Key, value);
}
