using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu;

/// <summary>
/// The attribute-point panel of the player status popup: the four attributes' figures (defence with its share),
/// the points left, and the four spend buttons (health, attack, defence, speed).
/// </summary>
public readonly record struct AttributePanelParts(Node Popup, Label Health, Label Attack, Label Defense, Label DefensePercent, Label Speed,
    Label Points, Button[] Spend);
