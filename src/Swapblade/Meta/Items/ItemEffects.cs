using Swapblade.Battle;
using Swapblade.Profile;

namespace Swapblade.Meta.Items;

/// <summary>What the three battle items do to the battle, by the item's name.</summary>
public static class ItemEffects
{
    /// <summary>The share of the hero's maximum health a potion gives back.</summary>
    public const float HealFraction = 0.2f;

    /// <summary>Moves a shield blocks: counted down at every end of move, this one included.</summary>
    public const int ShieldMoves = 2;

    public static void Apply(GameSystem game, string nameTag)
    {
        switch (nameTag)
        {
            case CounterNames.HealPotion:
                game.isItemHealUsed = true;
                game.playerControl.HealthRecover(HealFraction);
                break;
            case CounterNames.DragonSword:
                // The end of the move halves it again (with the item's mark).
                game.isItemAttackUsed = true;
                game.playerDamage *= 2;
                break;
            case CounterNames.ManaShield:
                game.isItemProtectUsed = true;
                game.EffectPlayerShield?.SetActive(true);
                game.playerControl.countProtected = ShieldMoves;
                break;
        }
    }
}
