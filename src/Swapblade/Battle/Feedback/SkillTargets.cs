namespace Swapblade.Battle.Feedback;

/// <summary>What a skill hits: cells drawn at random, every Health tile on the board, or no tile at all.</summary>
public enum SkillTargets
{
    Random,
    EveryHealthTile,
    NoTile,
}
