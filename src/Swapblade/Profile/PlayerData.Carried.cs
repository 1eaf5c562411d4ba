namespace Swapblade.Profile;

// The health and stamina the hero carries from one battle to the next: what is left after a win, full again
// after anything else. The menu, the stage popup and the battle all read them through here, so that what the
// popup shows is what the battle starts with.
public sealed partial class PlayerData
{
    /// <summary>Unless the last battle was won, the carried health and stamina are full again (after a loss, a surrender, or none yet).</summary>
    public static void RestoreCarriedUnlessWon()
    {
        if (GetWinStatus() == 1) return;
        SetPlayerCurrentHP(GetPlayerHealth());
        SetPlayerCurrentDur(GetPlayerDuration());
    }

    /// <summary>The health the next battle starts with: the carried health up to the maximum; none at all (both sides fell) counts as full.</summary>
    public static float StartingHealth()
    {
        float maximum = GetPlayerHealth(), carried = GetPlayerCurrentHP();
        return carried > 0 ? Math.Min(carried, maximum) : maximum;
    }

    /// <summary>The stamina the next battle starts with: the carried stamina, within 0 and the maximum.</summary>
    public static float StartingStamina() => Math.Clamp(GetPlayerCurrentDur(), 0f, GetPlayerDuration());
}
