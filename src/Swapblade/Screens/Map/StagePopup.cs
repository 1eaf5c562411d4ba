using System.Collections;
using Swapblade.Ads;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Tweens;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Flow;

namespace Swapblade.Screens.Map;

/// <summary>The stage popup's play and close buttons; everything else of the popup belongs to the map's controller.</summary>
public sealed class StagePopup : Component
{
    public void OnClickButtonPlay()
    {
        var map = MapManager.Instance;
        if (map == null) return;
        if (PlayerData.lifes <= 0)
        {
            map.OpenNoLives();
            return;
        }
        int stage = PlayerData.GetCurrentStage();
        Log.Debug("Debug: " + stage);
        FirebaseHelper.Ins?.LogEvent("Play_Level_" + stage);
        // The popup showed full bars unless the last battle was won: the battle starts with what it showed.
        PlayerData.RestoreCarriedUnlessWon();
        PlayerData.SetWinStatus(0);
        map.playerData.UpdateTimeFullLifeBySpend(1);
        SceneTransition.FadeOut(map, map.ImageFade, GameScene.Name);
        if (map.state)
            ChallengeDatas.SetItemQuantity(CounterNames.CommandFlag, ChallengeDatas.GetItemQuantity(CounterNames.CommandFlag) - 1);
        // The battle reads the switch when it starts, after this scene is gone.
        BattleOptions.CommandFlag = map.state;
    }

    public void OnClickClose()
    {
        var map = MapManager.Instance;
        if (map == null) return;
        map.stagePopupPanel.DoLocalMove(MapLayout.PanelHidden, 0.5f).SetEase(Ease.OutQuart);
        map.buttonPlay.Node.DoLocalMove(MapLayout.PlayHidden, 0.5f).SetEase(Ease.OutQuart);
        map.Background.DoColor(MapLayout.BackgroundHidden, 0.5f).SetEase(Ease.OutQuad);
        StartRoutine(CoHide(map));
    }

    static IEnumerator CoHide(MapManager map)
    {
        yield return WaitCache.Get(0.5f);
        map.stagePopup.SetActive(false);
    }
}
