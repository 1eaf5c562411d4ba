using Swapblade.Profile;

namespace Swapblade.Battle.Rules;

/// <summary>The stage being fought: its opponent, the opponent's level, and what a win pays.</summary>
public sealed class StageTerms
{
    public int botID;
    public int levelBot;
    public int coinReward;
    public int expReward;

    /// <summary>Takes the opponent and level of the stage table's entry at <paramref name="index"/>, and its rewards.</summary>
    public void Load(int index, int botID, int levelBot, int maxStage, int playerLevel)
    {
        this.botID = botID;
        this.levelBot = levelBot;
        (coinReward, expReward) = Rewards(index, levelBot, maxStage, playerLevel);
    }

    /// <summary>A stage pays 50 coins per stage number; a stage beaten before pays only its level's experience.</summary>
    public static (int Coins, int Exp) Rewards(int index, int levelBot, int maxStage, int playerLevel)
    {
        int exp = index + 1 < maxStage ? 10 * levelBot : Saturating.Add(Spoils.CalculatePlayerExp(playerLevel - 1), 10 * levelBot);
        return ((index + 1) * 50, exp);
    }
}
