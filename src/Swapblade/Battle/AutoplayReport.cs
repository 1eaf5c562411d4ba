using System.Globalization;

namespace Swapblade.Battle;

/// <summary>The one line an autoplayed battle prints when it ends.</summary>
public static class AutoplayReport
{
    /// <summary>The result is what the popups settled: a fallen opponent runs the win settlement even when the hero fell too.</summary>
    public static string Result(GameSystem game) => game.botControl.healthPoint <= 0 ? "win" : "lose";

    public static string Line(GameSystem game, double virtualSeconds)
    {
        string result = Result(game);
        return string.Create(CultureInfo.InvariantCulture,
            $"result={result} stage={Profile.PlayerData.GetCurrentStage() + 1} hero_moves={game.heroMoves} bot_moves={game.botMoves} hero_skills={game.heroSkills} bot_skills={game.botSkills} virtual_s={virtualSeconds:0.0}");
    }
}
