using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;

namespace Swapblade.Battle;

/// <summary>Shows the opponent's name and stage level once the battle has loaded it.</summary>
public sealed class BotNameplate : Component
{
    readonly BotControl bot;
    readonly Label nameLabel;
    readonly Label levelLabel;
    readonly GameSystem game;

    /// <summary>The plate of this battle's opponent, on these two labels.</summary>
    public BotNameplate(BotControl bot, Label name, Label level, GameSystem game)
    {
        this.bot = bot;
        nameLabel = name;
        levelLabel = level;
        this.game = game;
    }

    protected override void Start()
    {
        nameLabel.Text = bot.botName;
        levelLabel.Show(Texts.Battle.Level, game.levelBot + 1);
        Enabled = false;
    }
}
