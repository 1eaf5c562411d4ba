using Swapblade.Battle;
using Swapblade.Battle.Feedback;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.BattleScreen;

/// <summary>
/// The two result popups as built, hidden: their panels, what each shows and the win's claim button. Their
/// behaviours come with <see cref="AddPopups"/> once the level-up moment over the claim is built too.
/// </summary>
public sealed record ResultPanels(Node WinRoot, Node WinPanel, HeroStanding WinStanding, WinAmounts Amounts, Button Claim, Node Firework,
    Node LoseRoot, Node LosePanel, HeroStanding LoseStanding, Button LoseBack)
{
    /// <summary>The win and lose popups of this hero; the win's level gained is shown by the moment.</summary>
    public (WinPopup Win, LosePopup Lose) AddPopups(PlayerControl hero, LevelUpMoment levelUp) =>
        (WinRoot.AddComponent(new WinPopup(hero, WinPanel, WinStanding, Amounts, Firework, levelUp)),
         LoseRoot.AddComponent(new LosePopup(hero, LosePanel, LoseStanding)));
}
