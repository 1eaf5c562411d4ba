using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.Map;
using Swapblade.Tests.Support;

namespace Swapblade.Tests.Map;

/// <summary>The stage map running headless on a profile set up by the test, with helpers that press its buttons where they are on screen.</summary>
public sealed class MapFixture
{
    public HeadlessHost Host { get; }
    public IPreferenceStore Prefs { get; }
    public ManualClock Clock { get; } = new();
    public MapManager Map => MapManager.Instance!;

    public MapFixture(Action<IPreferenceStore>? profile = null)
    {
        Prefs = new MemoryPreferenceStore();
        profile?.Invoke(Prefs);
        Host = TestHost.Create(Prefs, clock: Clock);
        SceneCatalog.RegisterAll(Host);
        Host.LoadSceneNow(MapScene.Name);
        Host.RunFrame();
    }

    public Node Find(string name) => Host.SceneRoot.Find(name) ?? throw new Xunit.Sdk.XunitException($"no node {name}");

    public T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"{name} has no {typeof(T).Name}");

    public string Text(string name) => Get<Label>(name).Text;

    public Node Stage(int number) => Find("Stage" + number);

    public static Vector2 At(Node node) => new(node.Position.X, node.Position.Y);

    public void TapStage(int number) => Host.Tap(Stage(number).FindChild("Medallion")!);

    /// <summary>Presses an unlocked stage and waits for its popup to come in.</summary>
    public void OpenStage(int number)
    {
        TapStage(number);
        Host.RunSeconds(0.5);
    }

    public void TapPlay() => Host.Tap(Find("ButtonPlay"));

    public void TapFlag() => Host.Tap(Find("ToggleFlag"));

    public bool PopupOpen => Find("StagePopup").ActiveSelf;

    public int Flags => Prefs.GetInt(CounterNames.CommandFlag, 0);

    public int CurrentStage => Prefs.GetInt("CURRENT_STAGE", 0);

    public int CountLog(string line) => Host.LogSink.Lines.Count(l => l == line);

    public IReadOnlyList<string> Sounds => ((SilentAudio)Host.Audio).Played;

    /// <summary>Lives spent so long ago that none has come back yet: the full-lives moment lies that far ahead.</summary>
    public static void LivesMissing(IPreferenceStore prefs, ManualClock clock, int missing) =>
        prefs.SetString("PLAYER_PREFS_TIME_FULL_LIFE", TimeText.Format(clock.Now.AddSeconds(missing * 600)));
}
