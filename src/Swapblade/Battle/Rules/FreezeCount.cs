namespace Swapblade.Battle.Rules;

/// <summary>
/// An ice freeze: the target's frozen look lasts a number of settlings. A new freeze sets the count anew,
/// it does not add.
/// </summary>
public sealed class FreezeCount
{
    /// <summary>Settlings left until the frozen look ends; 0 when no freeze is shown.</summary>
    public int countFreeze;

    public bool Frozen => countFreeze > 0;

    public void Freeze(int settlings) => countFreeze = settlings;

    /// <summary>One settling passes; true when the freeze wears off at it.</summary>
    public bool CountDown()
    {
        if (countFreeze <= 0) return false;
        countFreeze--;
        return countFreeze == 0;
    }
}
