using System.Globalization;

namespace Swapblade.Battle;

/// <summary>The one line an autoplayed battle prints when it ends.</summary>
public static class AutoplayReport
{
    public static string Line(GameSystem game, double virtualSeconds)
    {
        string result = game.botControl.healthPoint <= 0 && game.playerControl.healthPoint > 0 ? "win" : "lose";
        return string.Create(CultureInfo.InvariantCulture,
            $"result={result} stage={Profile.PlayerData.GetCurrentStage() + 1} hero_moves={game.heroMoves} bot_moves={game.botMoves} hero_skills={game.heroSkills} bot_skills={game.botSkills} virtual_s={virtualSeconds:0.0}");
    }
}
