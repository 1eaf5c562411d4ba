using Swapblade.Board;
using Swapblade.Engine.Core;

namespace Swapblade.Profile;

/// <summary>The experience curve and the level-up rule, shared by the battle's win and the daily missions.</summary>
public static class Progression
{
    /// <summary>Experience needed to complete a level: 10, 50, then each level adds a share of the one before last.</summary>
    public static int CalculatePlayerExp(int level)
    {
        if (level <= 0) return 0;
        if (level == 1) return 10;
        int beforeLast = 10, last = 50;
        for (int n = 3; n <= level; n++)
        {
            int next = last + (int)MathF.Round((float)(beforeLast / (2 * (n / 10) + 2)));
            beforeLast = last;
            last = next;
        }
        return last;
    }

    /// <summary>Levels the hero up while the current experience pays for the next level.</summary>
    public static void LevelUp()
    {
        // A level that needs nothing (a damaged store) would level up for ever.
        while (PlayerData.GetPlayerExp() > 0 && PlayerData.GetPlayerCurrentExp() >= PlayerData.GetPlayerExp())
        {
            Log.Write("Level up");
            PlayerData.SetPlayerCurrentExp(PlayerData.GetPlayerCurrentExp() - PlayerData.GetPlayerExp());
            PlayerData.SetPlayerLevel(PlayerData.GetPlayerLevel() + 1);
            PlayerData.SetPlayerExp(CalculatePlayerExp(PlayerData.GetPlayerLevel()));
            PlayerData.SetPlayerHealth(PlayerData.GetPlayerHealth() + Data.HEALTH_PER_LEVEL);
            PlayerData.SetPlayerAttack(PlayerData.GetPlayerAttack() + Data.ATTACK_PER_LEVEL);
            PlayerData.SetPlayerDefense(PlayerData.GetPlayerDefense() + Data.DEFENSE_PER_LEVEL);
            PlayerData.SetPlayerSpeed(PlayerData.GetPlayerSpeed() + Data.SPEED_PER_LEVEL);
            PlayerData.SetPlayerCurrentHP(PlayerData.GetPlayerCurrentHP() + 10);
            PlayerData.SetAddPoint(PlayerData.GetAddPoint() + 1);
        }
    }
}
