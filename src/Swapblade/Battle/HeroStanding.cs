using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>The hero's standing as a result panel shows it: level, health, stamina and experience with their bars, and the three attributes.</summary>
public sealed record HeroStanding(Label Level, Image HpBar, Label Hp, Image DurBar, Label Dur, Image ExpBar, Label Exp, Label Att, Label Def, Label Spd);
