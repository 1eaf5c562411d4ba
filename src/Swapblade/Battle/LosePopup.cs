/*
 * Fills the panel shown after a lost battle from the hero's current figures, then adds the battle
 * to a daily mission and an achievement. The constructor only stores the panel, the hero control
 * and the widgets taken from the standing; the work waits for Start, which runs
 * SetLosePlayerStatus. Level, health, stamina and experience come from PlayerData, while attack,
 * defence and speed come from the hero control.
 */
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;

namespace Swapblade.Battle;

/// <summary>The lose popup: shows the profile as it stands and counts the battle; it pays nothing.</summary>
public sealed class LosePopup : Component
{
    /// <summary>The popup that shows this hero's standing after a loss on its panel.</summary>
    public LosePopup(PlayerControl? playerControl, Node panel, HeroStanding standing)
    {
        this.playerControl = playerControl;
        Panel = panel;
        (TextPlayerLevel, ImageHpBar, TextPlayerHp, ImageDurBar, TextPlayerDur) = (standing.Level, standing.HpBar, standing.Hp, standing.DurBar, standing.Dur);
        (ImageExpBar, TextPlayerExp, TextPlayerAtt, TextPlayerDef, TextPlayerSpd) = (standing.ExpBar, standing.Exp, standing.Att, standing.Def, standing.Spd);
    }

    /// <summary>The panel that drops in when the popup opens (the battle's <c>LosePopupObject</c>).</summary>
    public Node Panel { get; }
    public Image? ImageHpBar { get; }
    public Image? ImageDurBar { get; }
    public Image? ImageExpBar { get; }
    public Label? TextPlayerLevel { get; }
    public Label? TextPlayerHp { get; }
    public Label? TextPlayerDur { get; }
    public Label? TextPlayerExp { get; }
    public Label? TextPlayerAtt { get; }
    public Label? TextPlayerDef { get; }
    public Label? TextPlayerSpd { get; }
    public PlayerControl? playerControl { get; }

    protected override void Start() => SetLosePlayerStatus();

    /// <summary>
    /// Not a plain refresh: each completed run passes another 1 to both counters at the end, so it
    /// should run once per lost battle.
    /// </summary>
    public void SetLosePlayerStatus()
    {
        var hero = playerControl ?? GameSystem.Instance?.playerControl;
        // Leaving here skips the counters as well as the texts and bars, so without a hero the
        // loss is not counted.
        if (hero == null) return;
        float maxHp = PlayerData.GetPlayerHealth();
        float dur = PlayerData.GetPlayerCurrentDur(), maxDur = PlayerData.GetPlayerDuration();
        int exp = PlayerData.GetPlayerCurrentExp(), needed = PlayerData.GetPlayerExp();
        TextPlayerLevel?.Show(Texts.Battle.Level, PlayerData.GetPlayerLevel());
        WinPopup.Set(TextPlayerHp, "0/" + ResultText.Float(maxHp));
        // Pair truncates the current value but the bar below does not: 37.8 of 100 reads "37/100"
        // and fills 0.378.
        WinPopup.Set(TextPlayerDur, ResultText.Pair(dur, maxDur));
        WinPopup.Set(TextPlayerExp, exp + "/" + needed);
        WinPopup.Set(TextPlayerAtt, ResultText.Float(hero.playerAttack));
        WinPopup.Set(TextPlayerDef, ResultText.Float(hero.playerDefense));
        WinPopup.Set(TextPlayerSpd, ResultText.Float(hero.playerSpeed));
        // The bar says what its label says: no health left.
        WinPopup.Fill(ImageHpBar, 0);
        WinPopup.Fill(ImageDurBar, dur / maxDur);
        // Both values are integers; without the cast 30 of 120 would divide to 0 instead of 0.25.
        WinPopup.Fill(ImageExpBar, (float)exp / needed);
        WinPopup.Add(ChallengeDatas.GetDailyMission, ChallengeDatas.SetDailyMission, "BATTLE", 1);
        WinPopup.Add(ChallengeDatas.GetAchievement, ChallengeDatas.SetAchievement, "The Fighter", 1);
    }
}
