using Swapblade.Engine.Core;

namespace Swapblade.Screens;

/// <summary>
/// The scene's sound-effect clips. Each field holds the name of a clip; the screens that own an event play
/// its clip once through <see cref="PlayOneShot"/>, at full effect volume whatever the music volume.
/// </summary>
public sealed class SoundManager : Component
{
    [ThreadStatic]
    public static SoundManager? Instance;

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

    /// <summary>Every clip name the game plays as an effect, for the sound pipeline to provide.</summary>
    public static readonly IReadOnlyList<string> ClipNames =
    [
        "soundButtonClick",
        "soundFire1", "soundFire2", "soundFire3",
        "soundLightning1", "soundLightning2", "soundLightning3",
        "soundIce1", "soundIce2", "soundIce3",
        "soundVS", "soundStageLocked", "soundWin", "soundLose",
        "soundDestroy", "soundAttack", "soundUseItem",
    ];

    protected override bool WantsFrames => false;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void PlayOneShot(string clip) => Game.Audio.PlayOneShot(clip, 1f);
}
