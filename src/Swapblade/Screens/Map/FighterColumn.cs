using Swapblade.Engine.UI;

namespace Swapblade.Screens.Map;

/// <summary>One fighter's side of the stage popup: portrait, name, level, the health and stamina bars with their figures, and the attributes.</summary>
public readonly record struct FighterColumn(Image Portrait, Label Name, Label Level, Image HpBar, Label Hp, Image DurBar, Label Dur, Label Att, Label Def, Label Spd);
