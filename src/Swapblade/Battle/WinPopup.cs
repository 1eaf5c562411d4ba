/*
 * Settles a won battle and shows the result. Start calls SetWinPlayerStatus, which levels the hero
 * up, pays the coins, stores the remaining gauges and only then fills the panel, so that the
 * labels show the settled figures. It goes on to start the fireworks routine, advance challenges,
 * missions and achievements, and open the tutorial or level-up display if one is due. The totals
 * live in PlayerData, while the battle's spoils are read from GameSystem, whose collected coins
 * may be raised on the way.
 */
using System.Collections;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.Dialogue;

namespace Swapblade.Battle;

/// <summary>The win popup: pays the battle's coins and experience, levels up, keeps what health is left, celebrates.</summary>
public sealed class WinPopup : Component
{
    /// <summary>
    /// The popup that settles a win for this hero on its panel: the hero's standing, the stage's reward and the
    /// battle's spoils, the firework it copies, and the moment that shows a level gained (none in scenes without it).
    /// </summary>
    public WinPopup(PlayerControl? playerControl, Node panel, HeroStanding standing, WinAmounts amounts, Node? firework, Feedback.LevelUpMoment? levelUpMoment)
    {
        this.playerControl = playerControl;
        Panel = panel;
        (TextPlayerLevelWin, ImageHpBarWin, TextPlayerHpWin, ImageDurBarWin, TextPlayerDurWin) = (standing.Level, standing.HpBar, standing.Hp, standing.DurBar, standing.Dur);
        (ImageExpBarWin, TextPlayerExpWin, TextPlayerAtt, TextPlayerDef, TextPlayerSpd) = (standing.ExpBar, standing.Exp, standing.Att, standing.Def, standing.Spd);
        (TextPlayerCoinReward, TextPlayerExpReward, TextPlayerCoinCollected, TextPlayerExpCollected) = (amounts.CoinReward, amounts.ExpReward, amounts.CoinCollected, amounts.ExpCollected);
        this.firework = firework;
        this.levelUpMoment = levelUpMoment;
    }

    /// <summary>The panel that drops in when the popup opens (the battle's <c>WinPopupObject</c>).</summary>
    public Node Panel { get; }
    /// <summary>
    /// The bars and labels may be missing from a panel; Set, Fill and the null-conditional calls
    /// skip those, and the payout goes ahead regardless.
    /// </summary>
    public Image? ImageHpBarWin { get; }
    public Image? ImageDurBarWin { get; }
    public Image? ImageExpBarWin { get; }
    public Label? TextPlayerLevelWin { get; }
    public Label? TextPlayerHpWin { get; }
    public Label? TextPlayerDurWin { get; }
    public Label? TextPlayerExpWin { get; }
    public Label? TextPlayerCoinReward { get; }
    public Label? TextPlayerExpReward { get; }
    public Label? TextPlayerCoinCollected { get; }
    public Label? TextPlayerExpCollected { get; }
    public Label? TextPlayerAtt { get; }
    public Label? TextPlayerDef { get; }
    public Label? TextPlayerSpd { get; }
    public Node? firework { get; }
    public PlayerControl? playerControl { get; }
    /// <summary>
    /// Turns true once LevelUp has gained a level; from then on LevelUp no longer adds the battle's
    /// experience.
    /// </summary>
    public bool addExp;

    /// <summary>Shows a level gained in this settlement, once the panel is in; none in scenes without it.</summary>
    public Feedback.LevelUpMoment? levelUpMoment { get; }

    protected override bool WantsFrames => true;

    /// <summary>
    /// The payout hangs on this hook and not on the claim button, whose handler in UIManager pays
    /// no coins or experience.
    /// </summary>
    protected override void Start() => SetWinPlayerStatus();

    public static int CalculatePlayerExp(int level) => Progression.CalculatePlayerExp(level);

    /// <summary>Adds the battle's experience once, then levels up while the experience pays for it.</summary>
    public void LevelUp()
    {
        var game = GameSystem.Instance;
        // Reward and collected experience go in as one sum before Progression.LevelUp runs, so
        // both count towards the level. With 40 stored, a reward of 30 and 5 collected, it works
        // from 75.
        if (!addExp && game != null)
            PlayerData.SetPlayerCurrentExp(Saturating.Add(PlayerData.GetPlayerCurrentExp(), game.expReward, game.expCollected));
        // The level is compared across the call because Progression.LevelUp's result is not used
        // here.
        int before = PlayerData.GetPlayerLevel();
        Progression.LevelUp();
        if (PlayerData.GetPlayerLevel() > before) addExp = true;
    }

    public void SetWinPlayerStatus()
    {
        var game = GameSystem.Instance;
        // The hero given to the constructor wins over the game's own. Without a game or a hero the
        // method stops before anything is paid, stored or shown.
        var hero = playerControl ?? game?.playerControl;
        if (game == null || hero == null) return;

        // Must be read before LevelUp, since these figures are the old side of the comparison at
        // the end of the method.
        var before = Feedback.LevelFigures.Read();
        LevelUp();
        // The bonus overwrites the collected coins before they are paid, so the purse, the label
        // and the achievement progress below agree. The cast drops the fraction: 17 coins become
        // 20, not 20.4. The stage's coin reward gets no bonus.
        if (ChallengeDatas.GetAchievementAchieved("The Gold Miner Achieved") == 1)
            game.coinCollected = (int)(game.coinCollected * 1.2f);
        PlayerData.SetPlayerCoin(Saturating.Add(PlayerData.GetPlayerCoin(), game.coinCollected, game.coinReward));
        // The hero's points are multiplied by the maximum to give an amount: 0.4 of 200 stores 80.
        PlayerData.SetPlayerCurrentHP(hero.healthPoint * hero.playerHealth);
        PlayerData.SetPlayerCurrentDur(hero.durPoint * hero.playerDuration);

        // Read back after the writes and the level-up, so the texts and bars show what is stored,
        // against the maximum now in force.
        float hp = PlayerData.GetPlayerCurrentHP(), maxHp = PlayerData.GetPlayerHealth();
        float dur = PlayerData.GetPlayerCurrentDur(), maxDur = PlayerData.GetPlayerDuration();
        int exp = PlayerData.GetPlayerCurrentExp(), needed = PlayerData.GetPlayerExp();
        Set(TextPlayerCoinCollected, ResultText.Int(game.coinCollected));
        Set(TextPlayerExpCollected, ResultText.Int(game.expCollected));
        TextPlayerLevelWin?.Show(Texts.Battle.Level, PlayerData.GetPlayerLevel());
        Set(TextPlayerHpWin, ResultText.Pair(hp, maxHp));
        Set(TextPlayerDurWin, ResultText.Pair(dur, maxDur));
        Set(TextPlayerExpWin, exp + "/" + needed);
        Set(TextPlayerCoinReward, ResultText.Int(game.coinReward));
        Set(TextPlayerExpReward, ResultText.Int(game.expReward));
        Set(TextPlayerAtt, ResultText.Float(hero.playerAttack));
        Set(TextPlayerDef, ResultText.Float(hero.playerDefense));
        Set(TextPlayerSpd, ResultText.Float(hero.playerSpeed));
        Fill(ImageHpBarWin, hp / maxHp);
        Fill(ImageDurBarWin, dur / maxDur);
        // The cast keeps this from being an integer division: 30 of 120 fills 0.25, where whole
        // numbers would give 0.
        Fill(ImageExpBarWin, (float)exp / needed);

        PlayerData.SetWinStatus(1);
        StartRoutine(FireworkParticles());

        Add(ChallengeDatas.GetChallenge, ChallengeDatas.SetChallenge, "DEFEAT_MONSTERS", 1);
        Add(ChallengeDatas.GetDailyMission, ChallengeDatas.SetDailyMission, "BATTLE", 1);
        Add(ChallengeDatas.GetDailyMission, ChallengeDatas.SetDailyMission, "WIN_BATTLE", 1);
        // Set to 1 rather than added to, so further wins leave it at 1 while the counters around
        // it grow.
        ChallengeDatas.SetAchievement("Leaf Badge", 1);
        Add(ChallengeDatas.GetAchievement, ChallengeDatas.SetAchievement, "The Hunter", 1);
        Add(ChallengeDatas.GetAchievement, ChallengeDatas.SetAchievement, "The Fighter", 1);
        // Counts the collected coins, bonus included, but not the stage's reward.
        Add(ChallengeDatas.GetAchievement, ChallengeDatas.SetAchievement, "The Gold Miner", game.coinCollected);

        if (PlayerData.GetFirstLaunch() == TutorialStep.Win) UIManager.Instance?.winStatusTutorial?.SetActive(true);
        // Needs both a level gained since the first reading and a scene that has the moment.
        if (levelUpMoment != null && PlayerData.GetPlayerLevel() > before.Level) levelUpMoment.Show(Node, before, Feedback.LevelFigures.Read());
    }

    public IEnumerator FireworkParticles()
    {
        // A scene without a firework ends the routine here, which is why Spawn can take the node
        // as present.
        if (firework == null) yield break;
        var first = Spawn();
        var second = Spawn();
        // The two copies take turns half a second apart: the first relaunches at 0.5 s, 1.5 s and
        // so on, the second at 1 s, 2 s, up to 10 s.
        for (int i = 0; i < 10; i++)
        {
            yield return WaitCache.Get(0.5f);
            Relaunch(first);
            yield return WaitCache.Get(0.5f);
            Relaunch(second);
        }
        first.Destroy(1f);
        second.Destroy(1f);
    }

    Node Spawn()
    {
        // The copy hangs under the popup's own node and is switched on explicitly, so the template
        // itself may be inactive.
        var copy = Node.Instantiate(firework!, Node);
        copy.SetActive(true);
        copy.Position = RandomPoint();
        return copy;
    }

    void Relaunch(Node fireworkNode)
    {
        fireworkNode.Position = RandomPoint();
        if (fireworkNode.GetComponent<ParticleEffect>() is { } particles)
        {
            // Stopped first so that a burst still playing begins again at the new place. A copy
            // without particles is only moved.
            particles.Stop();
            particles.Play();
        }
    }

    System.Numerics.Vector3 RandomPoint()
    {
        // Scales a point in the unit circle to a radius of 10, so (0.3, -0.5) becomes (3, -5)
        // before WorldPoint converts it.
        var p = Game.Random.InsideUnitCircle() * 10;
        return GameSystem.WorldPoint(p.X, p.Y);
    }

    internal static void Set(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    internal static void Fill(Image? bar, float amount)
    {
        // A maximum of zero makes the division give NaN or infinity; the bar then shows empty.
        // Finite amounts pass through unclamped.
        if (bar != null) bar.FillAmount = float.IsFinite(amount) ? amount : 0;
    }

    /// <summary>
    /// Reads the count under the key, adds and writes it back. Taking the getter and setter as
    /// arguments lets challenges, daily missions and achievements share it; the two must belong to
    /// the same store.
    /// </summary>
    internal static void Add(Func<string, int> get, Action<string, int> set, string key, int amount) => set(key, Saturating.Add(get(key), amount));
}
