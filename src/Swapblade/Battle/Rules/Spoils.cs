using Swapblade.Profile;

namespace Swapblade.Battle.Rules;

/// <summary>What the hero gathers in one battle from Coin and Exp tiles; paid out after a win.</summary>
public sealed class Spoils
{
    public int coinCollected;
    public int expCollected;

    public void Clear()
    {
        coinCollected = 0;
        expCollected = 0;
    }

    public void GatherCoin() => coinCollected++;

    public void GatherExp(int heroLevel, int opponentLevel) => expCollected = Saturating.Add(expCollected, ExpPerTile(heroLevel, opponentLevel));

    /// <summary>The battle's experience scale: 10 for levels 0 and 1, then the profile's curve.</summary>
    public static int CalculatePlayerExp(int level) => level == 0 ? 10 : Progression.CalculatePlayerExp(level);

    /// <summary>Experience one Exp tile gives: from the opponent's level, or the middle of both when the hero is higher.</summary>
    public static int ExpPerTile(int heroLevel, int opponentLevel)
    {
        int level = opponentLevel < heroLevel ? (heroLevel + opponentLevel) / 2 : opponentLevel;
        return (int)MathF.Round(0.02f * CalculatePlayerExp(level), MidpointRounding.ToEven) + 1;
    }
}
