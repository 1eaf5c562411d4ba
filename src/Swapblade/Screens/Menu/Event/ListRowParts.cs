using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu.Event;

/// <summary>The parts a daily row and a challenge row share: plate rim, text, bar, reward box and claim corner.</summary>
public readonly record struct ListRowParts(Node Node, Image Rim, Label Content, Label Process, Image Bar, Image Reward, Label Amount,
    Button Claim, Node InProgress, Node Completed);
