using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>The win panel's amounts: the stage's reward in coins and experience, and what the battle collected of each.</summary>
public sealed record WinAmounts(Label CoinReward, Label ExpReward, Label CoinCollected, Label ExpCollected);
