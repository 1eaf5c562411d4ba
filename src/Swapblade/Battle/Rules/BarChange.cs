namespace Swapblade.Battle.Rules;

/// <summary>A bar's stored fraction before and after one change, for the screen to show.</summary>
public readonly record struct BarChange(float Before, float After)
{
    public bool Changed => After != Before;

    public bool Rose => After > Before;
}
