/*
 * Checks that a scene load swaps the scene at the end of the frame, spares kept nodes and ignores
 * unknown names. HostWithScenes registers two small scenes and loads the menu immediately, so
 * tests begin with a scene in place. Ticker runs a counting routine from Start and records its own
 * destruction, which shows what became of its node after a load.
 */
using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class SceneTests
{
    sealed class Ticker : Component
    {
        public int Ticks;
        public bool Destroyed;
        public string? SceneAtEndOfFrame;

        protected override void Start() => StartRoutine(Tick());

        IEnumerator Tick()
        {
            while (true)
            {
                // Yields before counting, so the frame that starts the routine adds no tick.
                yield return null;
                Ticks++;
            }
        }

        public void WatchEndOfFrame() => StartRoutine(Watch());

        IEnumerator Watch()
        {
            yield return WaitCache.EndOfFrame;
            // Reads the root's name, which matches the scene's, to show which scene is in place
            // when end-of-frame waits resume.
            SceneAtEndOfFrame = Game.SceneRoot.Name;
        }

        protected override void OnDestroy() => Destroyed = true;
    }

    static HeadlessHost HostWithScenes()
    {
        var host = TestHost.Create();
        host.Scenes.Register("Menu", root => root.AddChild(new Node("MenuPanel")).AddComponent<Ticker>());
        host.Scenes.Register("Map", root => root.AddChild(new Node("MapPanel")));
        host.LoadSceneNow("Menu");
        return host;
    }

    [Fact]
    public void ALoadReplacesTheSceneAtTheEndOfTheFrame()
    {
        var host = HostWithScenes();
        host.RunFrame();
        var menu = host.SceneRoot.Find("MenuPanel")!;
        var ticker = menu.GetComponent<Ticker>()!;
        var loaded = new List<string>();
        // Subscribed after the menu was loaded, so the list holds only the load under test.
        host.Scenes.Loaded += loaded.Add;

        host.Scenes.Load("Map");
        ticker.WatchEndOfFrame();
        // Load only records the request; the menu stays in place until the frame has run.
        Assert.Same(menu, host.SceneRoot.Find("MenuPanel"));
        host.RunFrame();

        // The swap comes after the end-of-frame waits, so the routine still sees the old scene.
        Assert.Equal("Menu", ticker.SceneAtEndOfFrame);
        Assert.Equal("Map", host.Scenes.CurrentScene);
        Assert.NotNull(host.SceneRoot.Find("MapPanel"));
        Assert.Null(host.SceneRoot.Find("MenuPanel"));
        Assert.True(ticker.Destroyed);
        Assert.True(menu.IsDestroyed);
        Assert.Equal(new[] { "Map" }, loaded);
    }

    [Fact]
    public void AKeptNodeAndItsRoutinesLiveOnAcrossLoads()
    {
        var host = HostWithScenes();
        var music = new Node("Audio");
        host.SceneRoot.AddChild(music);
        var ticker = music.AddComponent<Ticker>();
        // Keeping the node moves it out of the scene root to the kept root, which loads leave
        // alone.
        host.Scenes.Keep(music);
        host.RunFrames(3);
        int before = ticker.Ticks;

        host.Scenes.Load("Map");
        host.RunFrames(3);
        host.Scenes.Load("Menu");
        host.RunFrames(3);

        Assert.False(ticker.Destroyed);
        Assert.Same(host.KeptRoot, music.Parent);
        // Six frames ran across the two loads; asking for five ticks leaves room for one.
        Assert.True(ticker.Ticks >= before + 5, $"ticks {before} → {ticker.Ticks}");
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheCurrentOneStays()
    {
        var host = HostWithScenes();
        host.Scenes.Load("Nowhere");
        // The frame is needed because a load takes effect at its end; without it the scene would
        // be unchanged anyway.
        host.RunFrame();
        Assert.Equal("Menu", host.Scenes.CurrentScene);
        Assert.Contains(host.LogSink.Lines, l => l.Contains("'Nowhere'"));
    }
}
