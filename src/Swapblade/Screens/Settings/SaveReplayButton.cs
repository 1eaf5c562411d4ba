using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Settings;

/// <summary>
/// The battle's pause menu button that saves the battle so far as a replay in the data folder's replays/
/// folder, and says where it went.
/// </summary>
public sealed class SaveReplayButton : Component
{
    public Label? notice { get; private set; }

    protected override bool WantsFrames => false;

    /// <summary>Adds the button beside the popup's OK button, with the line that tells where the replay went.</summary>
    public static SaveReplayButton Build(SettingPopup popup)
    {
        var save = SettingPopupLayout.FooterButton(popup, "ButtonSaveReplay", Languages.Texts.Settings.SaveReplay);
        var component = save.Node.AddComponent<SaveReplayButton>();
        component.notice = Ui.Text(popup.panel!, "ReplayNotice", "", new Vector2(SettingPopupLayout.RowWidth + 40, 36), 24, Theme.Soft)
            .AnchorTo(Anchor.Centre, offset: new Vector2(0, SettingPopupLayout.NoticeY));
        save.AddListener(component.OnClickSaveReplay);
        return component;
    }

    protected override void OnEnable()
    {
        if (notice != null) notice.Text = "";
    }

    public void OnClickSaveReplay()
    {
        var (path, error) = BattleReplays.SaveBattleSoFar(Game);
        if (path != null) Log.Write("Replay saved to " + path);
        if (notice == null) return;
        if (path != null) notice.Show(Languages.Texts.Settings.ReplaySaved, BattleReplays.Folder + "/" + Path.GetFileName(path));
        else notice.Text = error ?? "";
    }
}
