using System.Numerics;

namespace Swapblade.Screens.Flow;

/// <summary>Where the splash and the loading screen put things, in canvas units (origin at the centre, y up).</summary>
public static class FlowLayout
{
    // The drifting backdrop both screens share.
    public const float CloudsY = -250;
    public const float CloudsHeight = 360;
    public const float CloudPeriod = -Visuals.SpriteScroller.WrapX;
    public static readonly Vector2 MotesSpeed = new(0, -0.025f);

    // The splash.
    public static readonly Vector2 SplashTitle = new(0, 370);
    public const float SplashTitleSize = 104;
    public static readonly Vector2 SplashTagline = new(0, 292);
    public static readonly Vector2 SplashCrest = new(0, 20);
    public const float SplashCrestSize = 420;

    // The loading screen.
    public static readonly Vector2 LoadingTitle = new(0, 440);
    public const float LoadingTitleSize = 88;
    public static readonly Vector2 LoadingCrest = new(0, 150);
    public const float LoadingCrestSize = 380;
    public static readonly Vector2 LoadingCaption = new(0, -318);
    public static readonly Vector2 LoadingBar = new(0, -380);
    public static readonly Vector2 LoadingBarSize = new(580, 60);
    public static readonly Vector2 LoadingFillSize = new(556, 38);
    public static readonly Vector2 LoadingFillRise = new(0, 2);
    public static readonly Vector2 LoadingTip = new(0, -480);
    public const float LoadingTipWidth = 600;

    /// <summary>How fast the "LOADING" caption flashes (alpha per second, in hundredths).</summary>
    public const float CaptionFlashSpeed = 110;
}
