using Swapblade.Battle.Rules;
using Swapblade.Combat;
using Swapblade.Profile;

namespace Swapblade.Battle;

// The stage being fought: its opponent, the opponent's level and the rewards.
public sealed partial class GameSystem
{
    public void LoadLevelBotData(int currentLevelIndex)
    {
        var (stage, index) = StageTable.Stage(currentLevelIndex);
        Stage.Load(index, stage.botID, stage.levelBot, PlayerData.GetMaxStage(), PlayerData.GetPlayerLevel());
        botControl.LoadBotData(botID, levelBot);
    }

    /// <summary>A stage pays 50 coins per stage number; a stage beaten before pays only its level's experience.</summary>
    public static (int Coins, int Exp) StageRewards(int index, int levelBot, int maxStage, int playerLevel) =>
        StageTerms.Rewards(index, levelBot, maxStage, playerLevel);
}
