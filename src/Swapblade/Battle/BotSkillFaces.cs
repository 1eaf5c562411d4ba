using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>
/// The opponent's skill images and their disabled faces (skills 1 to 3), its ready effects by family (0 fire,
/// 1 lightning, 2 ice), and each family's sprite names for the faces.
/// </summary>
public sealed record BotSkillFaces(Image[] Faces, Image[] Greyed, Node[][] Ready, string[][] FaceSprites, string[][] GreyedSprites);
