using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.BattleScreen;

/// <summary>
/// Where everything of the battle screen stands, in canvas units. The board and the effect area share one
/// scaled parent (the field), so that the effect targets keep their relation to the board while all eight
/// columns fit the canvas.
/// </summary>
public static class GameLayout
{
    public const float FieldScale = 0.9f;
    public static readonly Vector3 GridOffset = new(0, 56, 0);
    public const float BoardSize = 8 * 97;

    // The opponent's panel covers the canvas above the board, so refilled tiles appear from under it.
    public const float TopPanelBottom = 410;
    public const float TopPanelHeight = Canvas.Height / 2 - TopPanelBottom;

    // The hero, bottom left; bars to the right of the portrait, at the heights the collection stars fly to.
    public static readonly Vector2 HeroPortrait = new(-145, -460);
    public const float PortraitSize = 136;
    public const float HeroBarsX = 150;
    public const float HeroHealthY = -396;
    public const float HeroFoodY = -432;
    public const float HeroManaY = -470;
    public static readonly Vector2 HeroTurnBadge = new(-250, -392);

    // The hero's level under its portrait, its name over its health bar.
    public static readonly Vector2 HeroLevel = HeroPortrait + new Vector2(0, -88);
    public static readonly Vector2 HeroName = new(HeroBarsX, HeroHealthY + 32);

    // The opponent, top right; bars to the left of the portrait.
    public static readonly Vector2 BotPortrait = new(145, 572);
    public const float BotBarsX = -120;
    public const float BotHealthY = 585;
    public const float BotFoodY = 549;
    public const float BotManaY = 522;
    public static readonly Vector2 BotTurnBadge = new(250, 520);

    // The opponent's name over its health bar, its level under its portrait, its skill faces in a row under its bars.
    public static readonly Vector2 BotName = new(BotBarsX, BotHealthY + 33);
    public static readonly Vector2 BotLevel = BotPortrait + new Vector2(0, -78);
    public const float BotSkillsY = 470;
    public static readonly float[] BotSkillsX = Row(-290, 75);
    public const float BotSkillSize = 58;

    public const float BarWidth = 330;
    public const float BarHeight = 22;

    // The hero's skills and the bag, along the bottom edge.
    public const float SkillsY = -584;
    public static readonly float[] SkillsX = Row(-2, 114);
    public const float SkillSize = 100;

    // A skill's cost hangs on a badge a little below its face's foot.
    public const float CostBadgeHang = 4;
    public static readonly Vector2 CostBadgeSize = new(96, 28);
    public static readonly Vector2 SkillTipSize = new(480, 214);

    // The round buttons stand in one column near the right edge: the bag at the end of the skills' row, the pause,
    // surrender and speed buttons down from the top right corner.
    public const float ButtonColumnX = Canvas.Width / 2 - 42;
    public static readonly Vector2 BagButton = new(ButtonColumnX, SkillsY);
    public const float BagSize = 84;

    public static readonly Vector2 PauseButton = new(ButtonColumnX, 604);
    public const float PauseSize = 64;
    public static readonly Vector2 SurrenderButton = new(ButtonColumnX, 532);
    public const float SurrenderSize = 56;
    public static readonly Vector2 SpeedButton = new(ButtonColumnX, 466);
    public const float SpeedSize = 56;

    public static readonly Vector3 BannerPosition = new(0, 56, 0);

    /// <summary>The note under the board that says how many moves the side has left.</summary>
    public static readonly Vector2 TurnNote = new(0, -330);

    // The opponent's banner stands over its own panel, leaving the board clear while it plays.
    public static readonly Vector3 BotBannerPosition = new(0, 520, 0);

    // Where the numbers of a move rise from: the struck portraits, and the bars for the gains.
    public static readonly Vector2 HeroStruckAt = HeroPortrait + new Vector2(62, 40);
    public static readonly Vector2 BotStruckAt = BotPortrait + new Vector2(-14, -44);
    public static readonly Vector2 HeroGainsAt = new(HeroBarsX + BarWidth / 2 - 40, HeroHealthY + 34);
    public static readonly Vector2 BotGainsAt = new(BotBarsX - BarWidth / 2 + 40, BotManaY - 34);
    public const float BarFigureSize = 18;

    // Where callouts pop up: over the board's middle, and over each fighter for a lasting effect.
    public static readonly Vector2 ComboAt = new(0, 150);
    public static readonly Vector2 ExtraMoveAt = new(0, 60);
    public static readonly Vector2 HeroStatusAt = HeroPortrait + new Vector2(0, 104);
    public static readonly Vector2 BotStatusAt = BotPortrait + new Vector2(0, -112);
    public static readonly Color BotPickTint = new(1f, 0.36f, 0.3f, 1f);
    public static readonly Color SkillOutlineTint = new(0.5f, 1f, 0.6f, 1f);
    public static readonly Color HitFlashColor = new(1f, 0.93f, 0.9f, 0.7f);

    public static readonly Vector3 PopupHidden = new(0, 1500, 0);

    // Colours of the screen.
    public static readonly Color Backdrop = Theme.Backdrop;
    public static readonly Color BackdropBand = Color.FromBytes(36, 32, 64);
    public static readonly Color BoardRim = Color.FromBytes(214, 168, 84);
    public static readonly Color BoardBack = Color.FromBytes(44, 38, 74);
    public static readonly Color CellLight = Color.FromBytes(70, 62, 110);
    public static readonly Color CellDark = Color.FromBytes(58, 51, 94);
    public static readonly Color MaskTint = new(0.05f, 0.04f, 0.12f, 0.22f);

    /// <summary>The busy board's shade: what <see cref="MaskTint"/> laid over the board's cells makes of them, as a multiplier.</summary>
    public static readonly Color MaskShade = new(0.825f, 0.82f, 0.846f);
    public static readonly Color BarTrack = Theme.BarTrack;
    public static readonly Color HealthFill = Theme.HealthFill;
    public static readonly Color HealthTrail = Color.FromBytes(255, 226, 196);
    public static readonly Color FoodFill = Theme.FoodFill;
    public static readonly Color ManaFill = Theme.ManaFill;
    public static readonly Color CostBadgeFill = Color.FromBytes(34, 92, 196);
    public static readonly Color PanelColor = Theme.PanelColor;
    public static readonly Color PanelRim = Theme.PanelRim;
    public static readonly Color Shade = Theme.Shade;
    public static readonly Color Gold = Theme.Gold;
    public static readonly Color Soft = Theme.Soft;
    public static readonly Color HeroBanner = Theme.HeroBlue;
    public static readonly Color BotBanner = Color.FromBytes(200, 56, 56);
    public static readonly Color Ready = new(1f, 0.86f, 0.4f, 0.9f);
    public static readonly Color ShieldLook = new(0.45f, 0.8f, 1f, 0.45f);
    public static readonly Color FreezeLook = new(0.7f, 0.92f, 1f, 0.55f);
    public static readonly Color WinGreen = Theme.WinGreen;
    public static readonly Color LoseRed = Theme.LoseRed;

    /// <summary>Where three faces of a row stand, from the first one's centre at this pitch.</summary>
    static float[] Row(float first, float pitch) => [first, first + pitch, first + 2 * pitch];

    /// <summary>A square of this side, for the battle's round and square faces.</summary>
    public static Vector2 Square(float side) => new(side, side);

    /// <summary>Sprite names of the hero portraits, by the profile's portrait index.</summary>
    public static readonly string[] HeroPortraits = ["hero_0", "hero_1", "hero_2", "hero_3"];

    /// <summary>The opponent's skill faces by family, and their greyed faces.</summary>
    public static string BotSkillFace(int family, int skill) => $"skill_{Families[family]}_{skill}";
    public static string BotSkillGreyed(int family, int skill) => $"skill_{Families[family]}_{skill}_off";
    public static readonly string[] Families = ["fire", "lightning", "ice"];
}
