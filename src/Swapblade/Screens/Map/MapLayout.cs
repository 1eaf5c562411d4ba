using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Map;

/// <summary>
/// Where everything of the stage map stands, in canvas units. The stages climb a winding road from the
/// camp at the bottom to the castle at the top; the road and its scenery live on one node that scrolls
/// under the fixed top bar, and the stage popup sits over both.
/// </summary>
public static class MapLayout
{
    // ---- the top bar: back, the hearts over their countdown, the coins ----
    public const float TopBarHeight = 160;
    public const float TopBarY = Canvas.Height / 2 - TopBarHeight / 2;
    public const float BackSize = 88, BackInset = 18;
    public const float PillHeight = 64;
    public static readonly Vector2 LivesPill = new(-46, TopBarY + 24);
    public const float LivesPillWidth = 300;
    public const float HeartsX = 4;
    public static readonly Vector2 HeartSize = new(200, 180);
    public static readonly Vector2 CountdownTab = new(-46, TopBarY - 34);
    public static readonly Vector2 CountdownTabSize = new(150, 40);

    /// <summary>The tab's clock stands this far in from its left end, the countdown this far from its right.</summary>
    public static readonly Padding CountdownTabInset = new(10, 0, 6, 0);
    public static readonly Vector2 CoinPill = new(246, TopBarY);
    public const float CoinPillWidth = 200;
    public const float CoinIconSize = 56;

    /// <summary>The coin's middle this far from the pill's left end; the figure this far in from its right.</summary>
    public const float CoinIconFromLeft = 34, CoinTextInset = 16;

    // ---- the map under the bar ----
    public const float ViewTop = Canvas.Height / 2 - TopBarHeight;
    public const float ViewBottom = -Canvas.Height / 2;
    public const float ViewCentre = (ViewTop + ViewBottom) / 2;

    /// <summary>Canvas units the map moves per notch of the mouse wheel.</summary>
    public const float WheelStep = 150;

    // The road: stage i stands at height FirstStageY + i × StageStep, swinging left and right.
    public const float FirstStageY = -400;
    public const float StageStep = 180;
    public const float RoadSwing = 185;
    public const float RoadPhase = 0.9f;
    public const float RoadBefore = 0.95f;
    public const float RoadAfter = 0.9f;
    public const float RoadWidth = 84;
    public const float RoadEdge = 12;
    public const float RoadDabSpacing = 13;
    public const float StepSpacing = 34;
    public const float ContentAbove = 430;
    public const float GroundTile = 720;
    public static readonly Vector2 CampOffset = new(300, 20);
    public static readonly Vector2 CampSize = new(180, 150);
    public const float CastleRise = 90;
    public static readonly Vector2 CastleSize = new(260, 240);

    public const float StageSize = 124;

    /// <summary>The stage's number sits this far above the medallion's middle.</summary>
    public const float NumberRise = 2;
    public const float LockSize = 58;
    public static readonly Vector2 LockOffset = new(40, -38);
    public const float ClearedSize = 44;
    public static readonly Vector2 ClearedOffset = new(0, -60);
    public const float GlowSize = 230;
    public const float MarkerSize = 58;
    public const float MarkerRise = 96;

    // The notice for a locked stage floats up from here, in the map's frame.
    public static readonly Vector3 NoticeStart = new(0, -50, 0);
    public static readonly Vector3 NoticeEnd = new(0, 50, 0);
    public static readonly Vector2 NoticeSize = new(640, 64);

    /// <summary>Where the road passes at a stage count t (stage i at t = i; fractions lie between stages).</summary>
    public static Vector2 RoadPoint(float t) => new(RoadSwing * MathF.Sin(t * RoadPhase), FirstStageY + StageStep * t);

    public static Vector2 StagePosition(int index) => RoadPoint(index);

    /// <summary>Height of the top of the map's content for so many stages, the castle included.</summary>
    public static float ContentTop(int stages) => FirstStageY + StageStep * Math.Max(0, stages - 1) + ContentAbove;

    /// <summary>The lowest offset of the scrolling map (scrolled to its top end); 0 is the camp at the bottom.</summary>
    public static float LowestScroll(int stages) => MathF.Min(0, ViewTop - ContentTop(stages));

    // ---- the lands the road crosses, bottom to top, each with its colour and scenery ----
    public static readonly (string Name, Color Ground, string[] Scenery)[] Lands =
    [
        ("Greenvale", Color.FromBytes(92, 150, 70), ["map_tree", "map_bush", "map_tree", "map_flowers"]),
        ("Thornwood", Color.FromBytes(66, 110, 72), ["map_pine", "map_rock", "map_pine", "map_bush"]),
        ("Frostpeak", Color.FromBytes(200, 216, 232), ["map_snowpine", "map_rock", "map_snowpine", "map_snowpine"]),
    ];

    /// <summary>Stages per land: the road crosses each land in turn.</summary>
    public static int LandOf(int stage, int stages) => Math.Min(Lands.Length - 1, stage * Lands.Length / Math.Max(1, stages));

    public const float LandBlend = 260;
    public static readonly Vector2 SignSize = new(200, 120);
    public const float SignX = 232;
    public const float SignTextY = 22;
    public const float SignAboveFirstStage = 70;
    public const float SignClearance = 160;
    public const float SceneryMinX = 120;
    public const float SceneryMaxX = Canvas.Width / 2 - 30;
    public const float SceneryRowStep = 78;
    public const float SceneryGap = 92;
    public const float SceneryRoadClearance = RoadWidth / 2 + RoadEdge + 46;
    public static readonly Vector2 ScenerySize = new(120, 130);

    // ---- the stage popup ----
    public static readonly Vector3 PanelShown = Vector3.Zero;
    public static readonly Vector3 PanelHidden = new(0, 1000, 0);
    public static readonly Vector3 PlayShown = new(0, -383, 0);
    public static readonly Vector3 PlayHidden = new(0, -800, 0);
    public static readonly Color BackgroundShown = new(0, 0, 0, 0.8f);
    public static readonly Color BackgroundHidden = new(0, 0, 0, 0);

    public const float PanelWidth = 640;
    public const float PanelHeight = 680;
    public static readonly Vector2 TitleBanner = new(0, PanelHeight / 2);
    public static readonly Vector2 TitleBannerSize = new(340, 88);
    public const float TitleRise = 4;
    public static readonly Vector2 CloseButton = new(PanelWidth / 2 - 26, PanelHeight / 2 - 26);
    public const float CloseSize = 76;

    // The popup PLAY opens with no life left: the wait for the next one, a video for a life, OK.
    public static readonly Vector2 NoLivesPromptSize = new(560, 560);
    public const float NoLivesPromptShort = 450;
    public const float NoLivesCountdownY = 40;
    public static readonly Vector2 NoLivesCountdownSize = new(440, 84);

    // The wait's clock at its plate's left end; the caption and the countdown at the right end, a gap between them.
    public static readonly Padding NoLivesCountdownInset = new(22, 0, 20, 0);
    public const float NoLivesCountdownGap = 12;

    /// <summary>The video button's film mark from its left end, and the gap before its words.</summary>
    public const float NoLivesVideoInset = 18, NoLivesVideoGap = 23;
    public const float NoLivesVideoFromFoot = 200, NoLivesOkFromFoot = 80;
    public const float NoLivesVideoWidth = 500, NoLivesOkWidth = 228;
    public static readonly Vector2 PlaySize = new(320, 104);

    public const float HeroColumn = -160;
    public const float BotColumn = 160;
    public const float ColumnWidth = 290;
    public static readonly Vector2 Versus = new(0, 180);
    public const float PortraitY = 180;
    public const float PortraitSize = 150;
    public const float NameY = 76;
    public const float LevelY = 40;
    public const float HealthY = -8;
    public const float StaminaY = -52;
    // A bar keeps this far in from its column's right edge, its icon's middle this far before its left end, and
    // its figures this far below its middle.
    public static readonly Vector2 BarSize = new(218, 30);
    public const float BarInset = 18, BarIconGap = 27, BarFiguresDrop = 3;
    // The attributes read down the column under the bars, each caption at the column's left edge, its value a
    // little in from the right.
    public const float StatsTop = -83;
    public const float StatRowGap = 2;
    public const float StatValueInset = 10;
    public static readonly Vector2 StatCaptionCell = new(160, 34), StatValueCell = new(120, 34);
    public static readonly string[] StatCaptions = ["Attack", "Defence", "Speed"];
    public static readonly Text[] StatTitles = [Texts.Map.Attack, Texts.Map.Defence, Texts.Map.Speed];
    public const float DividerY = -208;
    public const float FlagRowY = -262;
    public const float ToggleX = -252;
    public const float ToggleSize = 60;

    /// <summary>The flag's pressable label: its left edge on the panel, its width and height.</summary>
    public const float FlagLabelLeft = -224, FlagLabelWidth = 364, FlagLabelHeight = 72;

    // Inside the label: the icon in from its left end, the name and the hint beside it, the name near the top.
    public const float FlagIconInset = 6, FlagWordsGap = 12, FlagNameTop = 4, FlagHintGap = 2;

    /// <summary>The count owned stands this far in from the panel's right edge.</summary>
    public const float FlagCountInset = 38;
    public const float NoLivesY = -84;
    public static readonly Vector2 NoLivesSize = new(380, 52);
    public static readonly Padding NoLivesNoteInset = new(21, 0, 23, 0);
    public const float NoLivesNoteGap = 7;
    public static readonly Vector2 TutorialPointer = new(220, -383);

    // ---- colours ----
    public static readonly Color TopBar = Theme.PanelColor;
    public static readonly Color RoadColor = Color.FromBytes(226, 196, 140);
    public static readonly Color RoadEdgeColor = Color.FromBytes(120, 88, 52);
    public static readonly Color StepColor = Color.FromBytes(176, 140, 92);
    public static readonly Color CurrentGlow = Color.FromBytes(255, 220, 110, 200);
    public static readonly Color LockedNumber = Color.FromBytes(200, 204, 216);
    public static readonly Color FlagLabelPlate = Color.FromBytes(28, 30, 58, 150);
    public static readonly Color ToggleDisabled = new(0.5f, 0.5f, 0.56f, 0.6f);
    public static readonly Color SignInk = Color.FromBytes(255, 240, 200);
    public static readonly Color NoticeColor = Color.FromBytes(255, 236, 170);
    public static readonly Color HeroTint = Theme.HeroBlue;
    public static readonly Color BotTint = Color.FromBytes(200, 56, 56);
}
