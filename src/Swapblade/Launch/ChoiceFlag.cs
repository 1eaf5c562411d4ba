namespace Swapblade.Launch;

/// <summary>A flag that takes one of a few names.</summary>
public sealed class ChoiceFlag(string name, string valueName, IReadOnlyList<string> choices, string help) : LaunchFlag(name, valueName, help)
{
    public IReadOnlyList<string> Choices { get; } = choices;

    public override string? Problem(string value) =>
        IndexOf(value) >= 0 ? null : $"{Name} needs {Listed()}, not '{value}'";

    // Two are named as a pair, more as a list.
    string Listed() => Choices.Count == 2 ? $"'{Choices[0]}' or '{Choices[1]}'" : "one of " + string.Join(", ", Choices);

    /// <summary>Where the given choice stands in <see cref="Choices"/>; -1 when the flag was not given.</summary>
    public int IndexIn(LaunchOptions options) => TextIn(options) is { } given ? IndexOf(given) : -1;

    int IndexOf(string choice)
    {
        for (int i = 0; i < Choices.Count; i++) if (Choices[i] == choice) return i;
        return -1;
    }
}
