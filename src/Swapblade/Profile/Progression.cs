using Swapblade.Board;
using Swapblade.Engine.Core;

namespace Swapblade.Profile;

/// <summary>The experience curve and the level-up rule, shared by the battle's win and the daily missions.</summary>
public static class Progression
{
    /// <summary>The experience need of every level up to the last one whose need fits in an integer; index 0 is level 0.</summary>
    static readonly int[] Curve = MakeCurve();

    /// <summary>The highest level: the next one would need more experience than an integer holds.</summary>
    public static int MaxLevel => Curve.Length - 1;

    /// <summary>Experience needed to complete a level: 10, 50, then each level adds a share of the one before last.</summary>
    public static int CalculatePlayerExp(int level) =>
        level <= 0 ? 0 : level <= MaxLevel ? Curve[level] : int.MaxValue;

    static int[] MakeCurve()
    {
        var curve = new List<int> { 0, 10, 50 };
        for (int n = 3; ; n++)
        {
            long next = curve[n - 1] + (long)MathF.Round((float)(curve[n - 2] / (2 * (n / 10) + 2)));
            if (next > int.MaxValue) return curve.ToArray();
            curve.Add((int)next);
        }
    }

    /// <summary>Levels the hero up while the current experience pays for the next level, up to the highest level.</summary>
    public static void LevelUp()
    {
        while (PlayerData.GetPlayerLevel() < MaxLevel && PlayerData.GetPlayerCurrentExp() >= PlayerData.GetPlayerExp())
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
            PlayerData.SetAddPoint(Saturating.Add(PlayerData.GetAddPoint(), 1));
        }
    }
}
