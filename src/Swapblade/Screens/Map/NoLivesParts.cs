using Swapblade.Engine.UI;
using Swapblade.Screens.Prompts;

namespace Swapblade.Screens.Map;

/// <summary>The popup PLAY opens with no life left, with its video button for a life and its OK.</summary>
public readonly record struct NoLivesParts(PromptPopup Popup, Button WatchLife, Button Ok);
