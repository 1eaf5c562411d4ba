using System.Globalization;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;

namespace Swapblade.Screens.Map;

/// <summary>
/// One stage button of the map. Its number is the one its label shows; it is locked while that number is
/// above the highest unlocked stage, decided once when the button starts.
/// </summary>
public sealed class StageManager : Component
{
    public Label numStage { get; }
    public Node locked { get; }

    // The looks the start chooses from: the medallion's face, the mark of a beaten stage, and the glow and
    // marker of the newest stage open to play.
    public Image face { get; }
    public Node cleared { get; }
    public Node current { get; }

    /// <summary>The map's lock-breaking moment, which plays for this stage when it is newly unlocked.</summary>
    public StageUnlock unlock { get; }

    public StageManager(Label numStage, Node locked, Image face, Node cleared, Node current, StageUnlock unlock) =>
        (this.numStage, this.locked, this.face, this.cleared, this.current, this.unlock) = (numStage, locked, face, cleared, current, unlock);

    protected override void Start()
    {
        if (!TryGetNumber(out int n)) return;
        int highest = PlayerData.GetMaxStage();
        // A stage unlocked since the map was last shown still wears its lock, which breaks open before the player's eyes.
        bool breaking = n == highest && n > PlayerData.GetUnlockShown();
        locked.SetActive(n > highest || breaking);
        cleared.SetActive(n < highest);
        current.SetActive(n == highest);
        if (n > highest || breaking)
        {
            face.Sprite = "map_stage_locked";
            numStage.Color = MapLayout.LockedNumber;
        }
        if (breaking)
        {
            PlayerData.SetUnlockShown(n);
            unlock.Play(this);
        }
    }

    /// <summary>The open stage's own look, once its lock has broken.</summary>
    public void ShowOpen()
    {
        locked.SetActive(false);
        face.Sprite = "map_stage";
        numStage.Color = Color.White;
    }

    public void OnClick()
    {
        var map = MapManager.Instance;
        if (map == null || !TryGetNumber(out int n)) return;
        if (n > PlayerData.GetMaxStage()) ShowLockedNotice(map);
        else
        {
            PlayerData.SetCurrentStage(n - 1);
            map.OpenStagePopup();
        }
    }

    /// <summary>A short notice floats up over the map and fades; the notice removes itself once it has.</summary>
    static void ShowLockedNotice(MapManager map)
    {
        if (map.TextStageUnlockedTemplate != null && map.Map != null)
        {
            var notice = Node.Instantiate(map.TextStageUnlockedTemplate, map.Map);
            notice.SetActive(true);
            notice.LocalScale = System.Numerics.Vector3.One;
            notice.LocalPosition = MapLayout.NoticeStart;
            notice.GetComponent<Label>()?.Show(Texts.Map.Locked);
            notice.GetComponent<Label>()?.DoColor(new Color(1, 1, 1, 0), 2.5f).SetEase(Ease.OutQuad);
            notice.DoLocalMove(MapLayout.NoticeEnd, 2f).SetEase(Ease.OutQuad);
        }
        map.PlaySound(map.sounds?.soundStageLocked);
    }

    bool TryGetNumber(out int n)
    {
        n = 0;
        if (int.TryParse(numStage.Text, NumberStyles.None, CultureInfo.InvariantCulture, out n)) return true;
        Log.Error($"Stage button '{Node.Name}' has no stage number on its label");
        return false;
    }
}
