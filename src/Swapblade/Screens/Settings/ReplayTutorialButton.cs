using Swapblade.Profile;
using Swapblade.Screens.Dialogue;

namespace Swapblade.Screens.Settings;

/// <summary>
/// The menu's settings button that plays the tutorial again: it sets the tutorial step back to the start and
/// touches nothing else of the profile; the screen then opens the menu afresh, where the first dialogue begins.
/// </summary>
public static class ReplayTutorialButton
{
    public static void Build(SettingPopup popup, Action reopenMenu) =>
        SettingPopupLayout.FooterButton(popup, "ButtonReplayTutorial", Languages.Texts.Settings.ReplayTutorial, () =>
        {
            PlayerData.SetFirstLaunch(TutorialStep.Menu);
            reopenMenu();
        });
}
