using Swapblade.Profile;

namespace Swapblade.Battle.Feedback;

/// <summary>The figures a level raises, as the profile holds them at one moment.</summary>
public readonly record struct LevelFigures(int Level, float Health, float Attack, float Defence, float Speed, int Points)
{
    public static LevelFigures Read() => new(PlayerData.GetPlayerLevel(), PlayerData.GetPlayerHealth(), PlayerData.GetPlayerAttack(),
        PlayerData.GetPlayerDefense(), PlayerData.GetPlayerSpeed(), PlayerData.GetAddPoint());
}
