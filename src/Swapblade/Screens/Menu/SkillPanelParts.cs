using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu;

/// <summary>The skill panel: the three skill buttons with their faces and selection marks, and the chosen skill's name and text.</summary>
public readonly record struct SkillPanelParts(Button[] Buttons, Image[] Faces, Node[] Marks, Label Name, Label Info);
