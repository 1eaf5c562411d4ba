namespace Swapblade.Meta.Challenges;

/// <summary>A catalogue of daily missions or of challenges.</summary>
public sealed class ChallengeObject
{
    public List<ChallengeObj> ListChallenges = new();
}
