using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.UI;
using Swapblade.Screens.Menu;

namespace Swapblade.Screens.Flow;

/// <summary>
/// The loading screen: the menu opens 5.6 s after the scene starts, whatever the bar shows; beside that the
/// bar counts to 100 in three runs with a pause before the last. A press or a key, once the screen's work is
/// done, opens the menu at once.
/// </summary>
public sealed class LoadingManager : Component
{
    public const float MenuSeconds = 5.6f;
    const float FirstWait = 1f;
    const float PauseBeforeLastRun = 1.3f;
    const float StepFill = 0.01f;

    /// <summary>The three counting runs: first and last value shown, and the wait after each.</summary>
    static readonly (int From, int To, float Wait)[] Runs = { (0, 50, 0.016f), (51, 81, 0.035f), (82, 100, 0.03f) };

    static readonly string[] PercentTexts = MakePercentTexts();

    public Image ImageLoadingBar { get; }
    public Label TextPercent { get; }
    public Image ImageFade { get; }

    public LoadingManager(Image imageLoadingBar, Label textPercent, Image imageFade) =>
        (ImageLoadingBar, TextPercent, ImageFade) = (imageLoadingBar, textPercent, imageFade);

    protected override void Start()
    {
        Meta.Missions.DailyCheck.Run(Game);
        MenuContent.ReadAll(Game);
        StartRoutine(CoWaitLoadMenu());
        StartRoutine(CoWaitPercent());
        Node.AddComponent(new SkipWait(LoadMenu));
    }

    IEnumerator CoWaitLoadMenu()
    {
        yield return WaitCache.Get(MenuSeconds);
        LoadMenu();
    }

    void LoadMenu()
    {
        ImageFade.Node.SetActive(true);
        Game.Scenes.Load(MenuScene.Name);
    }

    IEnumerator CoWaitPercent()
    {
        yield return WaitCache.Get(FirstWait);
        for (int run = 0; run < Runs.Length; run++)
        {
            if (run == Runs.Length - 1) yield return WaitCache.Get(PauseBeforeLastRun);
            var (from, to, wait) = Runs[run];
            for (int i = from; i <= to; i++)
            {
                ShowPercent(i);
                yield return WaitCache.Get(wait);
            }
        }
    }

    /// <summary>One value of the count: its text, and one more step of the bar, which stops when full.</summary>
    void ShowPercent(int i)
    {
        TextPercent.Text = PercentTexts[i];
        ImageLoadingBar.FillAmount = MathF.Min(1f, ImageLoadingBar.FillAmount + StepFill);
    }

    static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
