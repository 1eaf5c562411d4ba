namespace Swapblade.Combat;

/// <summary>One stage: which opponent defends it and at which opponent level (0-based).</summary>
public sealed class LevelDatas
{
    public int levelID;
    public int botID;
    public int levelBot;
    public int coinReward;
    public int expReward;
}
