using Swapblade.Engine.UI;

namespace Swapblade.Combat;

/// <summary>The bars a fighter's state shows on: health with the pale trailing bar under it, stamina and mana.</summary>
public sealed record FighterBars(Slider Trail, Slider Health, Slider Food, Slider Mana);
