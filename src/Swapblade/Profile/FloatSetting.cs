namespace Swapblade.Profile;

/// <summary>
/// A 32-bit float key of the profile: its stored name, the value it reads as while absent, and the values the
/// game can use (a stored value that is not a number reads as the default). Reads go to the store every time; a
/// write is flushed before it returns.
/// </summary>
public sealed record FloatSetting(string Key, float Default, UsableRange Range)
{
    public float Read() => StoredValues.GetFloat(Key, Default, Range);

    public void Write(float value) => StoredValues.SetFloat(Key, value);
}
