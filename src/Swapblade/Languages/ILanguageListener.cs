namespace Swapblade.Languages;

/// <summary>A component that writes texts itself and writes them again when the player picks another language.</summary>
public interface ILanguageListener
{
    void OnLanguageChanged();
}
