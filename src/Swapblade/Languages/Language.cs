namespace Swapblade.Languages;

/// <summary>The languages the game speaks. English is the default and stands in for any text another lacks.</summary>
public enum Language
{
    English,
    Vietnamese,
}
