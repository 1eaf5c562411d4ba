using Swapblade.Profile;

namespace Swapblade.Meta.Achievements;

/// <summary>
/// What each badge gives the profile for good when claimed. Maximum health rises without the carried health;
/// "The Sorcerer" and "The Gold Miner" give nothing here, their claim flags raise the battle's mana and coins.
/// </summary>
public static class BadgeRewards
{
    public static void Apply(string badge)
    {
        switch (badge)
        {
            case CounterNames.LeafBadge: AddPoints(5); break;
            case CounterNames.WoodBadge: AddAttack(5); break;
            case CounterNames.CopperBadge: AddDefense(5); break;
            case CounterNames.SilverBadge: AddHealth(20); AddAttack(5); break;
            case CounterNames.GoldBadge: AddHealth(50); AddDefense(5); break;
            case CounterNames.MithrilBadge: AddPoints(30); break;
            case CounterNames.TheHunter: AddAttack(10); break;
            case CounterNames.TheFighter: AddAttack(10); AddDefense(5); break;
            case CounterNames.TheSurvivor: AddHealth(100); break;
            case CounterNames.TheFlash: PlayerData.SetPlayerSpeed(PlayerData.GetPlayerSpeed() + 10); break;
            case CounterNames.TheExplorer: AddPoints(3); break;
        }
    }

    static void AddPoints(int points) => PlayerData.SetAddPoint(Saturating.Add(PlayerData.GetAddPoint(), points));
    static void AddAttack(float attack) => PlayerData.SetPlayerAttack(PlayerData.GetPlayerAttack() + attack);
    static void AddDefense(float defense) => PlayerData.SetPlayerDefense(PlayerData.GetPlayerDefense() + defense);
    static void AddHealth(float health) => PlayerData.SetPlayerHealth(PlayerData.GetPlayerHealth() + health);
}
