using System.Reflection;

namespace Swapblade.Languages;

/// <summary>
/// The language table: every text a player reads that the code writes, by screen, with its English words.
/// The other languages' words live in their files under assets/Languages, under the same keys.
/// </summary>
public static partial class Texts
{
    /// <summary>Every text of the table.</summary>
    public static IReadOnlyList<Text> All { get; } = Collect();

    static Text[] Collect()
    {
        var all = new List<Text>();
        foreach (var area in typeof(Texts).GetNestedTypes(BindingFlags.Public | BindingFlags.Static))
            foreach (var field in area.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (field.GetValue(null) is Text text) all.Add(text);
        return all.ToArray();
    }
}
