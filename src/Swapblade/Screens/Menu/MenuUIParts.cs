using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Prompts;

namespace Swapblade.Screens.Menu;

/// <summary>The parts of the hub that <see cref="MenuUIManager"/> opens, closes, slides and marks, as the scene builds them.</summary>
public sealed record MenuUIParts
{
    /// <summary>The full-screen blocker that takes presses while a popup moves.</summary>
    public required Node Mask { get; init; }

    // The header: its band's node and its three buttons.
    public required Node Header { get; init; }
    public required Button ButtonSetting { get; init; }
    public required Button ButtonShop { get; init; }
    public required Button ButtonItem { get; init; }

    // The hero's card: the portrait that opens the status popup and the marker of a name not yet given.
    public required Button PlayerStatus { get; init; }
    public required Node ImageIconMissing { get; init; }

    public required Button BtnPlay { get; init; }
    public required Button ButtonWatchCoin { get; init; }
    public required Button ButtonWatchHeart { get; init; }

    // The event drawer: its node, the dimmer behind it, its handle's arrow and its pages.
    public required Node EventPopup { get; init; }
    public required Image ImageEvent { get; init; }
    public required Node ImageUp { get; init; }
    public required Node EventContent { get; init; }

    public required Node PlayerStatusPopup { get; init; }

    // The shop: its popup, the shade behind it, and its purchase notice with the node it floats in.
    public required Node ShopPopup { get; init; }
    public required Image ShopShade { get; init; }
    public required Label TextStageUnlockedTemplate { get; init; }
    public required Node GridShop { get; init; }

    // The bag: its popup and the panel that pops to full size.
    public required Node ItemPopup { get; init; }
    public required Node ItemPanel { get; init; }

    public required Node SettingPopup { get; init; }
    public required PromptPopup QuitPrompt { get; init; }

    // The tutorial's marks: the hint bubble, the event panel's dialogue, the pointer on START and the name entry.
    public required Node DialogueMission { get; init; }
    public required Node DialogueEvent { get; init; }
    public required Node ImageTutorialClickStart { get; init; }
    public required Node CharacterPopup { get; init; }
}
