namespace Swapblade.Screens.Prompts;

/// <summary>
/// The words of the small prompts: quitting, no lives left, and why a rewarded video cannot be shown. Kept in
/// one place so that they move into the language table together.
/// </summary>
public static class PromptTexts
{
    public const string QuitCaption = "Quit";
    public const string QuitQuestion = "Quit the game?";
    public const string QuitNote = "Your progress is saved.";
    public const string QuitAnswer = "QUIT";
    public const string StayAnswer = "STAY";

    public const string NoLivesTitle = "No lives left";
    public const string NoLivesNote = "A life comes back every ten minutes.";
    public const string NextLifeIn = "Next life in";
    public const string WatchForLife = "Watch a video for a life";
    public const string Ok = "OK";

    public const string VideoOffline = "No connection: videos need the internet.";
    public const string VideoAdsOff = "Videos are switched off in this game.";
    public const string VideoNotReady = "No video is ready yet. Try again in a moment.";

    /// <summary>What a rewarded-video button says when no video could be shown; null when one is.</summary>
    public static string? Reason(Ads.VideoRefusal refusal) => refusal switch
    {
        Ads.VideoRefusal.Offline => VideoOffline,
        Ads.VideoRefusal.AdsOff => VideoAdsOff,
        Ads.VideoRefusal.NotReady => VideoNotReady,
        _ => null,
    };
}
