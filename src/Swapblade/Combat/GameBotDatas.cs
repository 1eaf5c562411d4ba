namespace Swapblade.Combat;

/// <summary>The opponent table.</summary>
public sealed class GameBotDatas
{
    public List<BotDatas> botDatas = new();
}
