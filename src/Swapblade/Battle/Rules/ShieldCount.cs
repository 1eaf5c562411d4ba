namespace Swapblade.Battle.Rules;

/// <summary>
/// A fighter's shield: while its count is above 0 every hit on the fighter is ignored. The count falls by one
/// at every settling, whoever moved; a new shield sets it anew.
/// </summary>
public sealed class ShieldCount
{
    /// <summary>Settlings left with the shield up.</summary>
    public int countProtected;

    public bool Up => countProtected > 0;

    public void Raise(int settlings) => countProtected = settlings;

    /// <summary>One settling passes.</summary>
    public void CountDown() => countProtected--;
}
