using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>The hero's skill buttons, their greying overlays and their ready effects, skills 1 to 3.</summary>
public sealed record HeroSkillButtons(Button[] Buttons, Node[] Greyed, Node[] Ready);
