using Swapblade.Engine.Core;

namespace Swapblade.Screens.Sound;

/// <summary>
/// The scene's sound-effect clips. Each field holds the name of a clip; the screens that own an event play
/// its clip once through <see cref="PlayOneShot"/>; no effect sounds louder than the music's setting allows.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance => GameHost.Current?.Singletons.Find<SoundManager>();

    public string soundButtonClick = "soundButtonClick";
    public string soundFire1 = "soundFire1";
    public string soundFire2 = "soundFire2";
    public string soundFire3 = "soundFire3";
    public string soundLightning1 = "soundLightning1";
    public string soundLightning2 = "soundLightning2";
    public string soundLightning3 = "soundLightning3";
    public string soundIce1 = "soundIce1";
    public string soundIce2 = "soundIce2";
    public string soundIce3 = "soundIce3";
    public string soundVS = "soundVS";
    public string soundStageLocked = "soundStageLocked";
    public string soundWin = "soundWin";
    public string soundLose = "soundLose";
    public string soundDestroy = "soundDestroy";
    public string soundAttack = "soundAttack";
    public string soundUseItem = "soundUseItem";

    // The moments that show what a move did, and the rewards around the battles.
    public string soundHeal = "soundHeal";
    public string soundMana = "soundMana";
    public string soundStamina = "soundStamina";
    public string soundCoin = "soundCoin";
    public string soundHeavyHit = "soundHeavyHit";
    public string soundCombo = "soundCombo";
    public string soundExtraMove = "soundExtraMove";
    public string soundFreeze = "soundFreeze";
    public string soundThaw = "soundThaw";
    public string soundShield = "soundShield";
    public string soundShieldDown = "soundShieldDown";
    public string soundBotPick = "soundBotPick";
    public string soundLevelUp = "soundLevelUp";
    public string soundCoinsLand = "soundCoinsLand";
    public string soundItemLand = "soundItemLand";
    public string soundStamp = "soundStamp";
    public string soundUnlock = "soundUnlock";
    public string soundChestOpen = "soundChestOpen";

    /// <summary>Every clip name the game plays as an effect, for the sound pipeline to provide.</summary>
    public static readonly IReadOnlyList<string> ClipNames =
    [
        "soundButtonClick",
        "soundFire1", "soundFire2", "soundFire3",
        "soundLightning1", "soundLightning2", "soundLightning3",
        "soundIce1", "soundIce2", "soundIce3",
        "soundVS", "soundStageLocked", "soundWin", "soundLose",
        "soundDestroy", "soundAttack", "soundUseItem",
        "soundHeal", "soundMana", "soundStamina", "soundCoin", "soundHeavyHit", "soundCombo",
        "soundExtraMove", "soundFreeze", "soundThaw", "soundShield", "soundShieldDown", "soundBotPick",
        "soundLevelUp", "soundCoinsLand", "soundItemLand", "soundStamp", "soundUnlock", "soundChestOpen",
    ];

    protected override bool WantsFrames => false;

    protected override void Awake() => Host?.Singletons.Set(this);

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    public void PlayOneShot(string clip, float volume = 1f) => Game.Audio.PlayOneShot(clip, volume);
}
