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
        coinReward = (index + 1) * 50;
        expReward = index + 1 < PlayerData.GetMaxStage()
            ? 10 * levelBot
            : CalculatePlayerExp(PlayerData.GetPlayerLevel() - 1) + 10 * levelBot;
        botControl.LoadBotData(botID, levelBot);
    }
}
