using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu.Event;

/// <summary>The parts of a badge card: its rim and icon, its three texts, its bar and its claim corner with the new marker.</summary>
public readonly record struct BadgeParts(Image Rim, Image Icon, Label Name, Label Reward, Label Content, Image Progress, Label ProgressText,
    Button Claim, Node Locked, Node Achieved, Node New);
