namespace Swapblade.Battle.Rules;

/// <summary>The battle items used during the move being resolved; the end of the move clears them.</summary>
public sealed class ItemsThisMove
{
    /// <summary>An item was used during this move: no second one until the move ends.</summary>
    public bool isItemUsed;

    /// <summary>The attack item doubled the hero's damage for this move.</summary>
    public bool isItemAttackUsed;

    public bool isItemProtectUsed;
    public bool isItemHealUsed;

    /// <summary>Clears the used-item mark; true when one was set.</summary>
    public bool ClearUsed() => Clear(ref isItemUsed);

    /// <summary>Clears the attack item's mark; true when the doubled damage is to be undone.</summary>
    public bool ClearAttack() => Clear(ref isItemAttackUsed);

    static bool Clear(ref bool flag)
    {
        bool was = flag;
        flag = false;
        return was;
    }
}
