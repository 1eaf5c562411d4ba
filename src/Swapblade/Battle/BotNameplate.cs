using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;

namespace Swapblade.Battle;

/// <summary>Shows the opponent's name and stage level once the battle has loaded it.</summary>
public sealed class BotNameplate : Component
{
    BotControl? bot;
    Label? nameLabel;
    Label? levelLabel;
    GameSystem? game;

    public void Bind(BotControl bot, Label name, Label level, GameSystem game)
    {
        this.bot = bot;
        nameLabel = name;
        levelLabel = level;
        this.game = game;
    }

    protected override void Start()
    {
        if (bot == null || game == null) return;
        nameLabel!.Text = bot.botName;
        levelLabel!.Show(Texts.Battle.Level, game.levelBot + 1);
        Enabled = false;
    }
}
