using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;

namespace Swapblade.Tests.Menu;

/// <summary>The main menu running headless on a profile the test writes first, with helpers to press its buttons.</summary>
public sealed class MenuFixture
{
    public HeadlessHost Host { get; }
    public IPreferenceStore Prefs { get; }
    public ManualClock Clock { get; }

    public MenuFixture(Action<IPreferenceStore>? profile = null, ManualClock? clock = null)
    {
        Prefs = new MemoryPreferenceStore();
        // A player past the tutorial, so its dialogues stay out of the way of what these tests press.
        Prefs.SetInt(PlayerData.PLAYER_PREFS_FIRST_LAUNCH, 5);
        profile?.Invoke(Prefs);
        Clock = clock ?? new ManualClock(Start);
        Host = TestHost.Create(Prefs, clock: Clock);
        SceneCatalog.RegisterAll(Host);
        Host.LoadSceneNow(MenuScene.Name);
        Host.RunFrame();
        // The analytics facade takes a few frames to say it is ready; the drawer settles at its handle meanwhile.
        Host.RunSeconds(1.2);
    }

    public static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A profile whose lives are full again <paramref name="seconds"/> after the fixture's start.</summary>
    public static Action<IPreferenceStore> LivesFullIn(int seconds) =>
        p => p.SetString(PlayerData.PLAYER_PREFS_TIME_FULL_LIFE, TimeText.Format(Start.AddSeconds(seconds)));

    public int Events(string name) => Host.LogSink.Lines.Count(l => l == "Firebase Log Event: " + name);

    public int LogLines(string line) => Host.LogSink.Lines.Count(l => l == line);

    public void Wait(double seconds) => Host.RunSeconds(seconds);

    public void PressEscape() => PressKey(Key.Escape);

    public void PressKey(Key key)
    {
        Host.Input.KeyDown(key);
        Host.RunFrame();
        Host.Input.KeyUp(key);
        Host.RunFrame();
    }

    public MainMenuScreen Screen => MainMenuScreen.Instance!;
    public MenuUIManager Ui => MenuUIManager.Instance!;

    public Node Find(string name) => Host.SceneRoot.Find(name) ?? throw new Xunit.Sdk.XunitException($"no node {name}");

    public string Text(string name) => Find(name).GetComponent<Label>()!.Text;

    /// <summary>Presses a button where it stands on the canvas, as the player would.</summary>
    public void Tap(string name) => Host.Tap(Find(name));

    public void Tap(string parent, string button) => Host.Tap(Find(parent).Find(button) ?? throw new Xunit.Sdk.XunitException($"no {button} in {parent}"));
}
