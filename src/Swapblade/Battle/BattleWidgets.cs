using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>
/// The widgets of the battle screen that the battle shows itself on, built with the scene and handed to
/// <see cref="GameSystem"/> as it is made: both fighters' turn counters and looks, both sides' skill faces,
/// the turn banners and the turn note, the busy mask, and the layer the effects fly in.
/// </summary>
public sealed record BattleWidgets
{
    public required FighterLooks Hero { get; init; }
    public required FighterLooks Bot { get; init; }
    public required HeroSkillButtons HeroSkills { get; init; }
    public required BotSkillFaces BotSkills { get; init; }
    public required Node Mask { get; init; }
    public required Node EffectArea { get; init; }
    public required TurnBanner PlayerTurn { get; init; }
    public required TurnBanner BotTurn { get; init; }
    public required Label TurnNote { get; init; }
}
