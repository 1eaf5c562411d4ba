namespace Swapblade.Profile;

/// <summary>A screen that shows the lives as a row of hearts and redraws it when the count is recomputed.</summary>
public interface IHeartsDisplay
{
    void DisplayHearts();
}
