/*
 * Turns typed calls into reads and writes of single preference keys, each described by a setting
 * record that holds its key, its default and, for numbers, its usable range. A getter goes through
 * the record to the store and keeps no copy, so a value set in one place is what the next getter
 * sees anywhere else. Numeric ranges are applied on reading only: a setter stores what it is
 * given, and flushes before it returns. Rules that span several keys are kept by the callers, such
 * as Progression.LevelUp for experience and level, or StartingHealth for carried against maximum
 * health.
 */
using Swapblade.Engine.Core;

namespace Swapblade.Profile;

/// <summary>
/// The player's profile over fixed preference keys: name, attributes, level and experience, coins, stage
/// progress, settings, tutorial step and the date of the last daily reset. Every accessor is class-level
/// and goes straight to the store; the lives state of the same class lives in PlayerData.Lives.cs.
/// </summary>
public sealed partial class PlayerData : Component
{
    /// <summary>
    /// Doubles as the fallback for a stored icon outside the portrait range, so a negative index
    /// reads as 2.
    /// </summary>
    public const int DefaultPlayerIcon = 2;

    /// <summary>The most characters a hero's name has: what the name field takes.</summary>
    public const int NameLimit = 12;

    // Each key declared once, in the order of the profile table: its stored name (which old saves are read
    // by, so it never changes), the value it reads as while absent, and the values the game can use. The key
    // text and the accessors read from that declaration.

    static readonly TextSetting PlayerName = new("PLAYER_NAME", "Varonis", NameLimit);
    public static string PLAYER_PREFS_NAME => PlayerName.Key;
    public static string GetPlayerName() => PlayerName.Read();
    public static void SetPlayerName(string name) => PlayerName.Write(name);

    /// <summary>
    /// The maximum, not what is left after a battle; that is PlayerCurrentHP. The range starts at 1
    /// because hits and bars divide by this value. Both defaults are 100, so a new profile begins
    /// with full health.
    /// </summary>
    static readonly FloatSetting PlayerHealth = new("PLAYER_HEALTH", 100f, ProfileRanges.Maximum);
    public static string PLAYER_PREFS_HEALTH => PlayerHealth.Key;
    public static float GetPlayerHealth() => PlayerHealth.Read();
    public static void SetPlayerHealth(float health) => PlayerHealth.Write(health);

    /// <summary>
    /// Maximum stamina, the counterpart of PlayerCurrentDur. RestoreCarriedUnlessWon copies it
    /// there, and StartingStamina uses it as the upper bound.
    /// </summary>
    static readonly FloatSetting PlayerDuration = new("PLAYER_DURATION", 100f, ProfileRanges.Maximum);
    public static string PLAYER_PREFS_DURATION => PlayerDuration.Key;
    public static float GetPlayerDuration() => PlayerDuration.Read();
    public static void SetPlayerDuration(float duration) => PlayerDuration.Write(duration);

    static readonly FloatSetting PlayerAttack = new("PLAYER_ATTACK", 5f, ProfileRanges.Attribute);
    public static string PLAYER_PREFS_ATTACK => PlayerAttack.Key;
    public static float GetPlayerAttack() => PlayerAttack.Read();
    public static void SetPlayerAttack(float attack) => PlayerAttack.Write(attack);

    /// <summary>
    /// Unlike the two maximums above, an attribute may be 0, and defence starts there. LevelUp
    /// raises it by reading, adding and writing back.
    /// </summary>
    static readonly FloatSetting PlayerDefense = new("PLAYER_DEFENSE", 0f, ProfileRanges.Attribute);
    public static string PLAYER_PREFS_DEFENSE => PlayerDefense.Key;
    public static float GetPlayerDefense() => PlayerDefense.Read();
    public static void SetPlayerDefense(float defense) => PlayerDefense.Write(defense);

    static readonly FloatSetting PlayerSpeed = new("PLAYER_SPEED", 10f, ProfileRanges.Attribute);
    public static string PLAYER_PREFS_SPEED => PlayerSpeed.Key;
    public static float GetPlayerSpeed() => PlayerSpeed.Read();
    public static void SetPlayerSpeed(float speed) => PlayerSpeed.Write(speed);

    static readonly IntSetting PlayerIcon = new("PLAYER_ICON", DefaultPlayerIcon, ProfileRanges.Portrait);
    public static string PLAYER_ICON_NAME => PlayerIcon.Key;
    public static int GetPlayerIcon() => PlayerIcon.Read();
    public static void SetPlayerIcon(int name) => PlayerIcon.Write(name);

    /// <summary>
    /// A new profile owns 10 coins. The setter does no arithmetic, so code that adds to the balance
    /// should use Saturating.Add first, as DailyChest.Open does; a plain sum past int.MaxValue
    /// would wrap to a negative amount.
    /// </summary>
    static readonly IntSetting PlayerCoin = new("PLAYER_COIN", 10, ProfileRanges.Amount);
    public static string PLAYER_PREFS_COIN => PlayerCoin.Key;
    public static int GetPlayerCoin() => PlayerCoin.Read();
    public static void SetPlayerCoin(int coin) => PlayerCoin.Write(coin);

    /// <summary>
    /// The experience needed to complete the present level, not the amount gathered. The default 10
    /// equals Progression.CalculatePlayerExp(1), matching the default level of 1; whoever changes
    /// the level must write the new need too, as LevelUp does.
    /// </summary>
    static readonly IntSetting PlayerExp = new("PLAYER_EXP", 10, ProfileRanges.ExperienceNeeded);
    public static string PLAYER_PREFS_EXP => PlayerExp.Key;
    public static int GetPlayerExp() => PlayerExp.Read();
    public static void SetPlayerExp(int exp) => PlayerExp.Write(exp);

    /// <summary>
    /// The upper bound comes from the length of Progression's curve, so a change to that curve also
    /// moves the highest level that can be read here.
    /// </summary>
    static readonly IntSetting PlayerLevel = new("PLAYER_LEVEL", 1, ProfileRanges.Level);
    public static string PLAYER_PREFS_LEVEL => PlayerLevel.Key;
    public static int GetPlayerLevel() => PlayerLevel.Read();
    public static void SetPlayerLevel(int level) => PlayerLevel.Write(level);

    /// <summary>
    /// Health carried between battles. It may be 0, which StartingHealth turns into a full bar, and
    /// nothing here holds it under the maximum: with 130 carried and a maximum of 120, the getter
    /// gives 130 while StartingHealth gives 120.
    /// </summary>
    static readonly FloatSetting PlayerCurrentHP = new("PLAYER_CURRENT_HP", 100f, ProfileRanges.Attribute);
    public static string PLAYER_PREFS_CURRENT_HP => PlayerCurrentHP.Key;
    public static float GetPlayerCurrentHP() => PlayerCurrentHP.Read();
    public static void SetPlayerCurrentHP(float current_HP) => PlayerCurrentHP.Write(current_HP);

    /// <summary>
    /// Stamina carried between battles. Here 0 is a real value: StartingStamina keeps it, so a hero
    /// can begin a battle with none, whereas 0 health counts as full.
    /// </summary>
    static readonly FloatSetting PlayerCurrentDur = new("PLAYER_CURRENT_DUR", 100f, ProfileRanges.Attribute);
    public static string PLAYER_PREFS_CURRENT_DUR => PlayerCurrentDur.Key;
    public static float GetPlayerCurrentDur() => PlayerCurrentDur.Read();
    public static void SetPlayerCurrentDur(float current_dur) => PlayerCurrentDur.Write(current_dur);

    /// <summary>
    /// Experience gathered towards the next level; LevelUp subtracts the need and keeps the rest.
    /// With 65 at level 1, paying 10 and then 50 leaves 5 at level 3, where the need is 55.
    /// </summary>
    static readonly IntSetting PlayerCurrentExp = new("PLAYER_CURRENT_EXP", 0, ProfileRanges.Amount);
    public static string PLAYER_PREFS_CURRENT_EXP => PlayerCurrentExp.Key;
    public static int GetPlayerCurrentExp() => PlayerCurrentExp.Read();
    public static void SetPlayerCurrentExp(int current_exp) => PlayerCurrentExp.Write(current_exp);

    /// <summary>
    /// Unspent points; LevelUp adds one for every level gained.
    /// </summary>
    static readonly IntSetting AddPoint = new("PLAYER_ADD_POINT", 0, ProfileRanges.Amount);
    public static string PLAYER_PREFS_ADD_POINT => AddPoint.Key;
    public static int GetAddPoint() => AddPoint.Read();
    public static void SetAddPoint(int point) => AddPoint.Write(point);

    /// <summary>
    /// A volume from 0 to 1 rather than an on/off flag, at full until the player changes it.
    /// </summary>
    static readonly FloatSetting MusicStatus = new("MUSIC_STATUS", 1f, ProfileRanges.Volume);
    public static string PLAYER_PREFS_MUSIC_STATUS => MusicStatus.Key;
    public static float GetMusicStatus() => MusicStatus.Read();
    public static void SetMusicStatus(float music) => MusicStatus.Write(music);

    static readonly FloatSetting SoundStatus = new("SOUND_STATUS", 1f, ProfileRanges.Volume);
    public static string PLAYER_PREFS_SOUND_STATUS => SoundStatus.Key;
    public static float GetSoundStatus() => SoundStatus.Read();
    public static void SetSoundStatus(float sound) => SoundStatus.Write(sound);

    /// <summary>
    /// On by default, and a stored value outside 0 to 1 also reads as on, because the switch range
    /// falls back to the key's own default.
    /// </summary>
    static readonly IntSetting VibrateStatus = new("VIBRATE_STATUS", 1, ProfileRanges.Switch);
    public static string PLAYER_PREFS_VIBRATE_STATUS => VibrateStatus.Key;
    public static int GetVibrateStatus() => VibrateStatus.Read();
    public static void SetVibrateStatus(int vibrate) => VibrateStatus.Write(vibrate);

    /// <summary>
    /// Declared without a range, so any stored integer comes back as it is, negative ones included.
    /// </summary>
    static readonly IntSetting CurrentStage = new("CURRENT_STAGE", 0);
    public static string PLAYER_PREFS_CURRENT_STAGE => CurrentStage.Key;
    public static int GetCurrentStage() => CurrentStage.Read();
    public static void SetCurrentStage(int stage) => CurrentStage.Write(stage);

    static readonly IntSetting MaxStage = new("MAX_STAGE", 1, ProfileRanges.UnlockedStages);
    public static string PLAYER_PREFS_MAX_STAGE => MaxStage.Key;
    public static int GetMaxStage() => MaxStage.Read();
    public static void SetMaxStage(int stage) => MaxStage.Write(stage);

    /// <summary>
    /// 1 means the last battle was won. RestoreCarriedUnlessWon tests for exactly that, so the
    /// default 0, which a stray value also reads as, leads to full health and stamina.
    /// </summary>
    static readonly IntSetting WinStatus = new("WIN_STATUS", 0, ProfileRanges.Switch);
    public static string PlAYER_PREFS_WIN_STATUS => WinStatus.Key;
    public static int GetWinStatus() => WinStatus.Read();
    public static void SetWinStatus(int winStatus) => WinStatus.Write(winStatus);

    /// <summary>
    /// A tutorial step from 0 to 5, not a yes/no flag.
    /// </summary>
    static readonly IntSetting FirstLaunch = new("FIRST_LAUNCH", 0, ProfileRanges.TutorialStep);
    public static string PLAYER_PREFS_FIRST_LAUNCH => FirstLaunch.Key;
    public static int GetFirstLaunch() => FirstLaunch.Read();
    public static void SetFirstLaunch(int firstLaunch) => FirstLaunch.Write(firstLaunch);

    static readonly IntSetting PlayerType = new("PLAYER_TYPE", 1, ProfileRanges.Family);
    public static string PLAYER_PREFS_TYPE => PlayerType.Key;
    public static int GetPlayerType() => PlayerType.Read();
    public static void SetPlayerType(int type) => PlayerType.Write(type);

    /// <summary>
    /// Day, month and year together form the date of the last daily reset, so they should be
    /// written as a set. A stray part, such as a day of 42, reads as 0, which matches no calendar
    /// date. The daily chest keeps its own day under another key.
    /// </summary>
    static readonly IntSetting Day = new("DAY", 0, ProfileRanges.Day);
    public static string PLAYER_PREFS_DAY => Day.Key;
    public static int GetDay() => Day.Read();
    public static void SetDay(int day) => Day.Write(day);

    static readonly IntSetting Month = new("MONTH", 0, ProfileRanges.Month);
    public static string PLAYER_PREFS_MONTH => Month.Key;
    public static int GetMonth() => Month.Read();
    public static void SetMonth(int month) => Month.Write(month);

    static readonly IntSetting Year = new("YEAR", 0, ProfileRanges.Year);
    public static string PLAYER_PREFS_YEAR => Year.Key;
    public static int GetYear() => Year.Read();
    public static void SetYear(int year) => Year.Write(year);

    // The moment the lives are full again; the lives rules of PlayerData.Lives.cs read and write it.
    static readonly TextSetting FullLifeMoment = new("PLAYER_PREFS_TIME_FULL_LIFE", "");
    /// <summary>
    /// Only the key is public. The value passes through GetTimeFullLife and
    /// UpdateTimeFullLifeBySpend, which keep the moment in bounds. The stored name really includes
    /// PLAYER_PREFS_, unlike the other keys; shortening it to match would lose the waiting time in
    /// existing saves.
    /// </summary>
    public static string PLAYER_PREFS_TIME_FULL_LIFE => FullLifeMoment.Key;

    static readonly IntSetting BattleSpeed = new("BATTLE_SPEED", 1, ProfileRanges.BattleSpeed);
    public static string PLAYER_PREFS_BATTLE_SPEED => BattleSpeed.Key;
    /// <summary>The battle speed the player chose: 1, 2 or 3; anything else stored reads as 1.</summary>
    public static int GetBattleSpeed() => BattleSpeed.Read();
    /// <summary>
    /// Stores the number unchecked: after a call with 5, GetBattleSpeed returns 1.
    /// </summary>
    public static void SetBattleSpeed(int speed) => BattleSpeed.Write(speed);

    static readonly TextSetting Language = new("LANGUAGE", "");
    public static string PLAYER_PREFS_LANGUAGE => Language.Key;
    /// <summary>The language the player chose, "en" or "vi"; empty while none was chosen (the system's language then holds).</summary>
    public static string GetLanguage() => Language.Read();
    public static void SetLanguage(string language) => Language.Write(language);

    static readonly IntSetting ReduceMotion = new("REDUCE_MOTION", 0, ProfileRanges.Switch);
    public static string PLAYER_PREFS_REDUCE_MOTION => ReduceMotion.Key;
    /// <summary>1 when the player asked for no shaking and no flashing; anything else stored reads as 0.</summary>
    public static int GetReduceMotion() => ReduceMotion.Read();
    public static void SetReduceMotion(int reduce) => ReduceMotion.Write(reduce);

    /// <summary>
    /// Kept apart from MaxStage, which says what is open; this says what the map has already shown.
    /// With MaxStage 4 and 3 here, the unlocking of stage 4 is still to be shown. Both default to
    /// 1, so a new profile has nothing waiting.
    /// </summary>
    static readonly IntSetting UnlockShown = new("UNLOCK_SHOWN", 1, ProfileRanges.UnlockedStages);
    public static string PLAYER_PREFS_UNLOCK_SHOWN => UnlockShown.Key;
    /// <summary>The highest stage whose unlocking the map has shown; stage 1 is open from the start.</summary>
    public static int GetUnlockShown() => UnlockShown.Read();
    public static void SetUnlockShown(int stage) => UnlockShown.Write(stage);
}
