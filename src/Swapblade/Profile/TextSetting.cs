namespace Swapblade.Profile;

/// <summary>
/// A text key of the profile: its stored name, the text it reads as while absent, and the most characters the
/// game reads of it. Reads go to the store every time; a write stores exactly what it is given and is flushed
/// before it returns.
/// </summary>
public sealed record TextSetting(string Key, string Default, int Limit = int.MaxValue)
{
    public string Read() => StoredValues.GetText(Key, Default, Limit);

    public void Write(string value) => StoredValues.SetString(Key, value);
}
