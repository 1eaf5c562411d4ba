namespace Swapblade.Profile;

/// <summary>The lives as one host knows them between scenes: the full-lives moment and the count it gives.</summary>
public sealed class LivesState
{
    public DateTime TimeFullLife;
    public int Lifes;
}
