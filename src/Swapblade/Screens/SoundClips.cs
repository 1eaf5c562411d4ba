namespace Swapblade.Screens;

/// <summary>The names of the game's sound clips and music, as the sound holder and the music player ask for them.</summary>
public static class SoundClips
{
    public const string ButtonClick = "button_click";
    public const string Fire1 = "fire1";
    public const string Fire2 = "fire2";
    public const string Fire3 = "fire3";
    public const string Lightning1 = "lightning1";
    public const string Lightning2 = "lightning2";
    public const string Lightning3 = "lightning3";
    public const string Ice1 = "ice1";
    public const string Ice2 = "ice2";
    public const string Ice3 = "ice3";
    public const string Versus = "vs";
    public const string StageLocked = "stage_locked";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Destroy = "destroy";
    public const string Attack = "attack";
    public const string UseItem = "use_item";

    /// <summary>The background music loop.</summary>
    public const string Music = "music_main";

    public static readonly string[] Effects =
    {
        ButtonClick, Fire1, Fire2, Fire3, Lightning1, Lightning2, Lightning3, Ice1, Ice2, Ice3,
        Versus, StageLocked, Win, Lose, Destroy, Attack, UseItem,
    };
}
