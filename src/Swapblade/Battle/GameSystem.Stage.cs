using Swapblade.Combat;
using Swapblade.Profile;

namespace Swapblade.Battle;

// The stage being fought: its opponent, the opponent's level and the rewards.
public sealed partial class GameSystem
{
    public void LoadLevelBotData(int currentLevelIndex)
    {
        var (stage, index) = StageTable.Stage(currentLevelIndex);
        botID = stage.botID;
        levelBot = stage.levelBot;
        (coinReward, expReward) = StageRewards(index, levelBot, PlayerData.GetMaxStage(), PlayerData.GetPlayerLevel());
        botControl.LoadBotData(botID, levelBot);
    }

    /// <summary>A stage pays 50 coins per stage number; a stage beaten before pays only its level's experience.</summary>
    public static (int Coins, int Exp) StageRewards(int index, int levelBot, int maxStage, int playerLevel)
    {
        int exp = index + 1 < maxStage ? 10 * levelBot : Saturating.Add(CalculatePlayerExp(playerLevel - 1), 10 * levelBot);
        return ((index + 1) * 50, exp);
    }
}
