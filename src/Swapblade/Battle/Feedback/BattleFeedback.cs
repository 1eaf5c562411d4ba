using System.Numerics;
using Swapblade.Board;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Sound;

namespace Swapblade.Battle.Feedback;

/// <summary>
/// Shows and sounds what a move did, as it happens: numbers for every strike and gain, the struck portrait's
/// flash and recoil, a shake for a heavy blow or a skill's blast, callouts for combos, extra moves and the
/// skills' lasting effects, and the rings on the opponent's coming swap. It only watches the battle: nothing
/// here changes a figure, draws from the random source or delays a move.
/// </summary>
public sealed class BattleFeedback : Component, IBattleWatcher, ILanguageListener
{
    /// <summary>A blow of at least this share of the maximum health shakes the board.</summary>
    public const float HeavyBlow = 0.2f;
    public const float BlowShake = 7f, SkillShake = 9f;

    // Where numbers rise from: each fighter's portrait for strikes, its bars for gains.
    const int HeroStruck = 0, BotStruck = 1, HeroGains = 2, BotGains = 3;

    readonly GameSystem game;
    readonly FloatingNumbers numbers;
    readonly Callouts callouts;
    readonly BoardShake shake;
    readonly HitReaction heroHit;
    readonly HitReaction botHit;
    readonly BotPickRings rings;

    readonly Dictionary<int, string> comboTexts = new();
    readonly Dictionary<int, string> extraTexts = new();
    readonly long[] lastSoundFrame = new long[8];
    int coinsShown;
    bool heroShielded, botShielded, heroFrozen, botFrozen;

    /// <summary>The eye on this battle, showing it with these parts.</summary>
    public BattleFeedback(GameSystem game, FloatingNumbers numbers, Callouts callouts, BoardShake shake, HitReaction heroHit, HitReaction botHit, BotPickRings rings)
    {
        this.game = game;
        this.numbers = numbers;
        this.callouts = callouts;
        this.shake = shake;
        this.heroHit = heroHit;
        this.botHit = botHit;
        this.rings = rings;
    }

    protected override void Start()
    {
        game.watcher = this;
        game.playerControl.GaugeChanged += OnGaugeChanged;
        game.botControl.GaugeChanged += OnGaugeChanged;
        ReadLooks(out heroShielded, out botShielded, out heroFrozen, out botFrozen);
    }

    protected override void OnDestroy()
    {
        if (game.watcher == this) game.watcher = null;
        game.playerControl.GaugeChanged -= OnGaugeChanged;
        game.botControl.GaugeChanged -= OnGaugeChanged;
    }

    static bool ReduceMotion => PlayerData.GetReduceMotion() == 1;

    void OnGaugeChanged(Combatant fighter, Gauge gauge, float before, float after)
    {
        bool hero = fighter == game.playerControl;
        switch (gauge)
        {
            case Gauge.Health:
                int change = FigureTexts.Points(after, fighter.MaxHealth) - FigureTexts.Points(before, fighter.MaxHealth);
                if (after < before) Struck(fighter, hero, change, before - after);
                else Gain(hero, change, NumberKind.Heal, 0, static s => s.soundHeal);
                break;
            case Gauge.Stamina:
                Gain(hero, FigureTexts.Points(after, fighter.MaxStamina) - FigureTexts.Points(before, fighter.MaxStamina), NumberKind.Stamina, 1, static s => s.soundStamina);
                break;
            case Gauge.Mana:
                Gain(hero, FigureTexts.Points(after, 100) - FigureTexts.Points(before, 100), NumberKind.Mana, 2, static s => s.soundMana);
                break;
        }
    }

    void Struck(Combatant fighter, bool hero, int change, float share)
    {
        numbers.Show(hero ? HeroStruck : BotStruck, hero ? GameLayout.HeroStruckAt : GameLayout.BotStruckAt, hero ? 1 : -1, change, NumberKind.Strike);
        bool still = ReduceMotion;
        (hero ? heroHit : botHit).Hit(withFlash: !still);
        if (share >= HeavyBlow - 1e-6f)
        {
            if (!still) shake.Shake(BlowShake);
            PlayOncePerFrame(3, static s => s.soundHeavyHit);
        }
    }

    void Gain(bool hero, int amount, NumberKind kind, int sound, Func<SoundManager, string> clip)
    {
        if (amount <= 0) return;
        numbers.Show(hero ? HeroGains : BotGains, hero ? GameLayout.HeroGainsAt : GameLayout.BotGainsAt, hero ? 1 : -1, amount, kind);
        PlayOncePerFrame(sound, clip, 0.6f);
    }

    /// <summary>Many tiles of one kind land in one frame; their sound plays once.</summary>
    void PlayOncePerFrame(int sound, Func<SoundManager, string> clip, float volume = 1f)
    {
        long frame = Game.Time.FrameCount;
        if (lastSoundFrame[sound] == frame) return;
        lastSoundFrame[sound] = frame;
        BattleSeams.PlaySound(clip, volume);
    }

    protected override void Update()
    {
        if (game.coinCollected > coinsShown)
        {
            Gain(true, game.coinCollected - coinsShown, NumberKind.Coin, 4, static s => s.soundCoin);
            coinsShown = game.coinCollected;
        }
        ReadLooks(out bool hs, out bool bs, out bool hf, out bool bf);
        Status(ref heroShielded, hs, true, Texts.Feedback.Shielded, Texts.Feedback.ShieldDown, static s => s.soundShield, static s => s.soundShieldDown);
        Status(ref botShielded, bs, false, Texts.Feedback.Shielded, Texts.Feedback.ShieldDown, static s => s.soundShield, static s => s.soundShieldDown);
        Status(ref heroFrozen, hf, true, Texts.Feedback.Frozen, Texts.Feedback.Thawed, static s => s.soundFreeze, static s => s.soundThaw);
        Status(ref botFrozen, bf, false, Texts.Feedback.Frozen, Texts.Feedback.Thawed, static s => s.soundFreeze, static s => s.soundThaw);
    }

    void ReadLooks(out bool heroShield, out bool botShield, out bool heroFreeze, out bool botFreeze)
    {
        heroShield = game.EffectPlayerShield?.ActiveSelf ?? false;
        botShield = game.EffectBotShield?.ActiveSelf ?? false;
        heroFreeze = game.EffectPlayerFreeze?.ActiveSelf ?? false;
        botFreeze = game.EffectBotFreeze?.ActiveSelf ?? false;
    }

    /// <summary>A skill's lasting effect is named over its fighter when it takes hold and when it ends.</summary>
    void Status(ref bool shown, bool now, bool hero, Text starts, Text ends, Func<SoundManager, string> startSound, Func<SoundManager, string> endSound)
    {
        if (shown == now) return;
        shown = now;
        // Once the battle is over the looks are put away; that is no news.
        if (!now && game.isPause) return;
        callouts.Show((now ? starts : ends).ToString(), hero ? GameLayout.HeroStatusAt : GameLayout.BotStatusAt, now ? StatusOn : StatusOff, 38);
        BattleSeams.PlaySound(now ? startSound : endSound, 0.8f);
    }

    static readonly Color ComboColor = Color.FromBytes(255, 214, 90);
    static readonly Color ExtraColor = Color.FromBytes(120, 236, 140);
    static readonly Color StatusOn = Color.FromBytes(170, 226, 255);
    static readonly Color StatusOff = Color.FromBytes(220, 224, 240);

    public void Cascade(int n)
    {
        if (!comboTexts.TryGetValue(n, out var text))
            comboTexts[n] = text = Texts.Feedback.Combo.Format(n);
        callouts.Show(text, GameLayout.ComboAt, ComboColor, 60);
        BattleSeams.PlaySound(static s => s.soundCombo, Math.Min(1f, 0.55f + 0.1f * n));
    }

    public void ExtraMove(bool hero, int moves)
    {
        if (!extraTexts.TryGetValue(moves, out var text))
            extraTexts[moves] = text = moves == 1 ? Texts.Feedback.ExtraMove.ToString() : Texts.Feedback.ExtraMoves.Format(moves);
        callouts.Show(text, GameLayout.ExtraMoveAt, ExtraColor, 52);
        BattleSeams.PlaySound(static s => s.soundExtraMove, 0.8f);
    }

    /// <summary>The callouts made so far were in the language before; they are made again in the new one.</summary>
    public void OnLanguageChanged()
    {
        comboTexts.Clear();
        extraTexts.Clear();
    }

    public void SkillImpact()
    {
        if (!ReduceMotion) shake.Shake(SkillShake);
    }

    public void BotSwapChosen(TilePoint a, TilePoint b)
    {
        rings.Show(a, b);
        BattleSeams.PlaySound(static s => s.soundBotPick, 0.6f);
    }

    public void BotSwapMade() => rings.Hide();
}
