using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu;

/// <summary>What the hero's card shows: the level, the three bars with their figures, the three attributes and the unspent-points marker.</summary>
public readonly record struct HeroCardParts(Label Level, Image HpBar, Label Hp, Image DurBar, Label Dur, Image ExpBar, Label Exp,
    Label Attack, Label Defense, Label Speed, Node StatusNew);
