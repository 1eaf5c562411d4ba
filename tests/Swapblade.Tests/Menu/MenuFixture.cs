using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Screens.Menu;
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
        profile?.Invoke(Prefs);
        Clock = clock ?? new ManualClock();
        Host = TestHost.Create(Prefs, clock: Clock);
        SceneCatalog.RegisterAll(Host);
        Host.LoadSceneNow(MenuScene.Name);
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
