using Swapblade.Engine.Core;

namespace Swapblade.Profile;

/// <summary>
/// The player's profile over fixed preference keys: name, attributes, level and experience, coins, stage
/// progress, settings, tutorial step and the date of the last daily reset. Every accessor is class-level
/// and goes straight to the store; the lives state of the same class lives in PlayerData.Lives.cs.
/// </summary>
public sealed partial class PlayerData : Component
{
    // Key texts, in the order of the profile table.
    public static readonly string PLAYER_PREFS_NAME = "PLAYER_NAME";
    public static readonly string PLAYER_PREFS_HEALTH = "PLAYER_HEALTH";
    public static readonly string PLAYER_PREFS_DURATION = "PLAYER_DURATION";
    public static readonly string PLAYER_PREFS_ATTACK = "PLAYER_ATTACK";
    public static readonly string PLAYER_PREFS_DEFENSE = "PLAYER_DEFENSE";
    public static readonly string PLAYER_PREFS_SPEED = "PLAYER_SPEED";
    public static readonly string PLAYER_ICON_NAME = "PLAYER_ICON";
    public static readonly string PLAYER_PREFS_COIN = "PLAYER_COIN";
    public static readonly string PLAYER_PREFS_EXP = "PLAYER_EXP";
    public static readonly string PLAYER_PREFS_LEVEL = "PLAYER_LEVEL";
    public static readonly string PLAYER_PREFS_CURRENT_HP = "PLAYER_CURRENT_HP";
    public static readonly string PLAYER_PREFS_CURRENT_DUR = "PLAYER_CURRENT_DUR";
    public static readonly string PLAYER_PREFS_CURRENT_EXP = "PLAYER_CURRENT_EXP";
    public static readonly string PLAYER_PREFS_ADD_POINT = "PLAYER_ADD_POINT";
    public static readonly string PLAYER_PREFS_MUSIC_STATUS = "MUSIC_STATUS";
    public static readonly string PLAYER_PREFS_SOUND_STATUS = "SOUND_STATUS";
    public static readonly string PLAYER_PREFS_VIBRATE_STATUS = "VIBRATE_STATUS";
    public static readonly string PLAYER_PREFS_CURRENT_STAGE = "CURRENT_STAGE";
    public static readonly string PLAYER_PREFS_MAX_STAGE = "MAX_STAGE";
    public static readonly string PlAYER_PREFS_WIN_STATUS = "WIN_STATUS";
    public static readonly string PLAYER_PREFS_FIRST_LAUNCH = "FIRST_LAUNCH";
    public static readonly string PLAYER_PREFS_TYPE = "PLAYER_TYPE";
    public static readonly string PLAYER_PREFS_DAY = "DAY";
    public static readonly string PLAYER_PREFS_MONTH = "MONTH";
    public static readonly string PLAYER_PREFS_YEAR = "YEAR";
    public static readonly string PLAYER_PREFS_TIME_FULL_LIFE = "PLAYER_PREFS_TIME_FULL_LIFE";
    public static readonly string PLAYER_PREFS_BATTLE_SPEED = "BATTLE_SPEED";
    public static readonly string PLAYER_PREFS_LANGUAGE = "LANGUAGE";
    public static readonly string PLAYER_PREFS_REDUCE_MOTION = "REDUCE_MOTION";
    public static readonly string PLAYER_PREFS_UNLOCK_SHOWN = "UNLOCK_SHOWN";

    public const int DefaultPlayerIcon = 2;

    /// <summary>The most characters a hero's name has: what the name field takes.</summary>
    public const int NameLimit = 12;

    // Accessors with the default each key reads as while absent, and the values it can be used with.
    public static string GetPlayerName() => StoredValues.GetText(PLAYER_PREFS_NAME, "Varonis", NameLimit);
    public static void SetPlayerName(string name) => StoredValues.SetString(PLAYER_PREFS_NAME, name);

    public static float GetPlayerHealth() => StoredValues.GetFloat(PLAYER_PREFS_HEALTH, 100f, ProfileRanges.Maximum);
    public static void SetPlayerHealth(float health) => StoredValues.SetFloat(PLAYER_PREFS_HEALTH, health);

    public static float GetPlayerDuration() => StoredValues.GetFloat(PLAYER_PREFS_DURATION, 100f, ProfileRanges.Maximum);
    public static void SetPlayerDuration(float duration) => StoredValues.SetFloat(PLAYER_PREFS_DURATION, duration);

    public static float GetPlayerAttack() => StoredValues.GetFloat(PLAYER_PREFS_ATTACK, 5f, ProfileRanges.Attribute);
    public static void SetPlayerAttack(float attack) => StoredValues.SetFloat(PLAYER_PREFS_ATTACK, attack);

    public static float GetPlayerDefense() => StoredValues.GetFloat(PLAYER_PREFS_DEFENSE, 0f, ProfileRanges.Attribute);
    public static void SetPlayerDefense(float defense) => StoredValues.SetFloat(PLAYER_PREFS_DEFENSE, defense);

    public static float GetPlayerSpeed() => StoredValues.GetFloat(PLAYER_PREFS_SPEED, 10f, ProfileRanges.Attribute);
    public static void SetPlayerSpeed(float speed) => StoredValues.SetFloat(PLAYER_PREFS_SPEED, speed);

    public static int GetPlayerIcon() => StoredValues.GetInt(PLAYER_ICON_NAME, DefaultPlayerIcon, ProfileRanges.Portrait);
    public static void SetPlayerIcon(int name) => StoredValues.SetInt(PLAYER_ICON_NAME, name);

    public static int GetPlayerCoin() => StoredValues.GetInt(PLAYER_PREFS_COIN, 10, ProfileRanges.Amount);
    public static void SetPlayerCoin(int coin) => StoredValues.SetInt(PLAYER_PREFS_COIN, coin);

    public static int GetPlayerExp() => StoredValues.GetInt(PLAYER_PREFS_EXP, 10, ProfileRanges.ExperienceNeeded);
    public static void SetPlayerExp(int exp) => StoredValues.SetInt(PLAYER_PREFS_EXP, exp);

    public static int GetPlayerLevel() => StoredValues.GetInt(PLAYER_PREFS_LEVEL, 1, ProfileRanges.Level);
    public static void SetPlayerLevel(int level) => StoredValues.SetInt(PLAYER_PREFS_LEVEL, level);

    public static float GetPlayerCurrentHP() => StoredValues.GetFloat(PLAYER_PREFS_CURRENT_HP, 100f, ProfileRanges.Attribute);
    public static void SetPlayerCurrentHP(float current_HP) => StoredValues.SetFloat(PLAYER_PREFS_CURRENT_HP, current_HP);

    public static float GetPlayerCurrentDur() => StoredValues.GetFloat(PLAYER_PREFS_CURRENT_DUR, 100f, ProfileRanges.Attribute);
    public static void SetPlayerCurrentDur(float current_dur) => StoredValues.SetFloat(PLAYER_PREFS_CURRENT_DUR, current_dur);

    public static int GetPlayerCurrentExp() => StoredValues.GetInt(PLAYER_PREFS_CURRENT_EXP, 0, ProfileRanges.Amount);
    public static void SetPlayerCurrentExp(int current_exp) => StoredValues.SetInt(PLAYER_PREFS_CURRENT_EXP, current_exp);

    public static int GetAddPoint() => StoredValues.GetInt(PLAYER_PREFS_ADD_POINT, 0, ProfileRanges.Amount);
    public static void SetAddPoint(int point) => StoredValues.SetInt(PLAYER_PREFS_ADD_POINT, point);

    public static float GetMusicStatus() => StoredValues.GetFloat(PLAYER_PREFS_MUSIC_STATUS, 1f, ProfileRanges.Volume);
    public static void SetMusicStatus(float music) => StoredValues.SetFloat(PLAYER_PREFS_MUSIC_STATUS, music);

    public static float GetSoundStatus() => StoredValues.GetFloat(PLAYER_PREFS_SOUND_STATUS, 1f, ProfileRanges.Volume);
    public static void SetSoundStatus(float sound) => StoredValues.SetFloat(PLAYER_PREFS_SOUND_STATUS, sound);

    public static int GetVibrateStatus() => StoredValues.GetInt(PLAYER_PREFS_VIBRATE_STATUS, 1, ProfileRanges.Switch);
    public static void SetVibrateStatus(int vibrate) => StoredValues.SetInt(PLAYER_PREFS_VIBRATE_STATUS, vibrate);

    public static int GetCurrentStage() => StoredValues.GetInt(PLAYER_PREFS_CURRENT_STAGE, 0);
    public static void SetCurrentStage(int stage) => StoredValues.SetInt(PLAYER_PREFS_CURRENT_STAGE, stage);

    public static int GetMaxStage() => StoredValues.GetInt(PLAYER_PREFS_MAX_STAGE, 1, ProfileRanges.UnlockedStages);
    public static void SetMaxStage(int stage) => StoredValues.SetInt(PLAYER_PREFS_MAX_STAGE, stage);

    public static int GetWinStatus() => StoredValues.GetInt(PlAYER_PREFS_WIN_STATUS, 0, ProfileRanges.Switch);
    public static void SetWinStatus(int winStatus) => StoredValues.SetInt(PlAYER_PREFS_WIN_STATUS, winStatus);

    public static int GetFirstLaunch() => StoredValues.GetInt(PLAYER_PREFS_FIRST_LAUNCH, 0, ProfileRanges.TutorialStep);
    public static void SetFirstLaunch(int firstLaunch) => StoredValues.SetInt(PLAYER_PREFS_FIRST_LAUNCH, firstLaunch);

    public static int GetPlayerType() => StoredValues.GetInt(PLAYER_PREFS_TYPE, 1, ProfileRanges.Family);
    public static void SetPlayerType(int type) => StoredValues.SetInt(PLAYER_PREFS_TYPE, type);

    public static int GetDay() => StoredValues.GetInt(PLAYER_PREFS_DAY, 0, ProfileRanges.Day);
    public static void SetDay(int day) => StoredValues.SetInt(PLAYER_PREFS_DAY, day);

    public static int GetMonth() => StoredValues.GetInt(PLAYER_PREFS_MONTH, 0, ProfileRanges.Month);
    public static void SetMonth(int month) => StoredValues.SetInt(PLAYER_PREFS_MONTH, month);

    public static int GetYear() => StoredValues.GetInt(PLAYER_PREFS_YEAR, 0, ProfileRanges.Year);
    public static void SetYear(int year) => StoredValues.SetInt(PLAYER_PREFS_YEAR, year);

    /// <summary>The battle speed the player chose: 1, 2 or 3; anything else stored reads as 1.</summary>
    public static int GetBattleSpeed()
    {
        int speed = StoredValues.GetInt(PLAYER_PREFS_BATTLE_SPEED, 1);
        return speed is >= 1 and <= 3 ? speed : 1;
    }

    public static void SetBattleSpeed(int speed) => StoredValues.SetInt(PLAYER_PREFS_BATTLE_SPEED, speed);

    /// <summary>The language the player chose, "en" or "vi"; empty while none was chosen (the system's language then holds).</summary>
    public static string GetLanguage() => StoredValues.GetString(PLAYER_PREFS_LANGUAGE, "");
    public static void SetLanguage(string language) => StoredValues.SetString(PLAYER_PREFS_LANGUAGE, language);

    /// <summary>1 when the player asked for no shaking and no flashing; anything else stored reads as 0.</summary>
    public static int GetReduceMotion() => StoredValues.GetInt(PLAYER_PREFS_REDUCE_MOTION, 0, ProfileRanges.Switch);

    public static void SetReduceMotion(int reduce) => StoredValues.SetInt(PLAYER_PREFS_REDUCE_MOTION, reduce);

    /// <summary>The highest stage whose unlocking the map has shown; stage 1 is open from the start.</summary>
    public static int GetUnlockShown() => StoredValues.GetInt(PLAYER_PREFS_UNLOCK_SHOWN, 1, ProfileRanges.UnlockedStages);

    public static void SetUnlockShown(int stage) => StoredValues.SetInt(PLAYER_PREFS_UNLOCK_SHOWN, stage);
}
