using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.Tweens;
using Swapblade.Profile;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>
/// A window keeps showing its picture while nothing on screen changes, and draws anew as soon as something
/// does: the frames are recorded as the desktop host records them, and the host's policy decides.
/// </summary>
public class RedrawTests
{
    readonly Letterbox window = Letterbox.Fit(540, 960, Canvas.Width, Canvas.Height);
    readonly RedrawPolicy policy = new();
    double now;

    static SceneRenderer Renderer()
    {
        var atlas = new SpriteAtlas(new Dictionary<string, AtlasSprite> { ["round"] = new(1, 0, 0, 1, 1, 0.5f, 0.5f, 64) });
        return new SceneRenderer(atlas, null, new RecordingSink());
    }

    /// <summary>Runs frames of 1/60 s and tells how many were drawn anew.</summary>
    int DrawnOver(HeadlessHost host, SceneRenderer renderer, int frames)
    {
        long before = policy.Drawn;
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
            now += 1 / 60.0;
            policy.MustDraw(renderer.Record(host, window), window, lookChanged: false, capturing: false, now);
        }
        return (int)(policy.Drawn - before);
    }

    [Fact]
    public void AnIdleBattleShowsItsPictureAgainUntilATweenMovesSomething()
    {
        var host = TestHost.Create(random: new ScriptedRandom(4));
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(GameScene.Name);
        var renderer = Renderer();
        DrawnOver(host, renderer, 240);

        // Waiting for the first move, before the hint shows: only the once-a-second refresh.
        Assert.InRange(DrawnOver(host, renderer, 180), 1, 3);

        var piece = Swapblade.Battle.GameSystem.Instance!.tiles[10].Node;
        piece.DoScale(1.3f, 0.5f);
        Assert.InRange(DrawnOver(host, renderer, 30), 29, 30);
        Assert.InRange(DrawnOver(host, renderer, 30), 0, 1);
    }

    [Fact]
    public void TheLivesCountdownDrawsOnceASecond()
    {
        var clock = new ManualClock();
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(PlayerData.PLAYER_PREFS_TIME_FULL_LIFE, TimeText.Format(clock.Now.AddMinutes(10)));
        var host = TestHost.Create(prefs, clock: clock);
        // A still screen with nothing on it but the countdown, as the menu and the map show it.
        host.Scenes.Register("Countdown", root =>
        {
            root.AddComponent<PlayerData>();
            Ui.Text(root, "Countdown", "", 0, 0, 200, 40).Node.AddComponent(new LivesCounter());
        });
        host.LoadSceneNow("Countdown");
        var renderer = Renderer();
        DrawnOver(host, renderer, 240);

        int drawn = 0;
        for (int second = 0; second < 3; second++)
        {
            drawn += DrawnOver(host, renderer, 30);
            clock.Advance(1);
            drawn += DrawnOver(host, renderer, 30);
        }

        // Three seconds: three changes of the countdown, and the refresh may fall on the same frames or not.
        Assert.InRange(drawn, 3, 6);
    }

    [Fact]
    public void TheWindowIsDrawnOnAChangeAResizeANewLookAScreenshotAndOnceASecondAndWholeWhenTheQuadsCannotTell()
    {
        var other = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);
        Assert.Equal(Redraw.Whole, policy.MustDraw(false, window, false, false, 0));
        Assert.Equal(Redraw.None, policy.MustDraw(false, window, false, false, 0.1));
        Assert.Equal(Redraw.Changes, policy.MustDraw(true, window, false, false, 0.2));
        Assert.Equal(Redraw.Whole, policy.MustDraw(true, other, false, false, 0.3));
        Assert.Equal(Redraw.None, policy.MustDraw(false, other, false, false, 0.4));
        Assert.Equal(Redraw.Whole, policy.MustDraw(false, other, true, false, 0.5));
        Assert.Equal(Redraw.Whole, policy.MustDraw(true, other, false, true, 0.6));
        Assert.Equal(Redraw.None, policy.MustDraw(false, other, false, false, 1.5));
        Assert.Equal(Redraw.Changes, policy.MustDraw(false, other, false, false, 1.6));
        Assert.Equal((6L, 3L), (policy.Drawn, policy.ShownAgain));
    }
}
