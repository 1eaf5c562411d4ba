using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Dialogue;

/// <summary>The widgets of a built dialogue box that its <see cref="DialogueManager"/> shows and moves.</summary>
public readonly record struct DialogueBoxParts(Node Box, Node Background, Image Avatar, Label Speaker, Label Text, Button Next, Node Skip);
