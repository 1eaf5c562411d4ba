using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Meta.Missions;
using Swapblade.Screens.Menu.Event;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;

namespace Swapblade.Tests.Meta;

/// <summary>
/// The event panel built into a drawer's content node in a small test scene, on a store prepared by the test,
/// with a manual clock and a scripted draw. Rows are pressed by their screen position.
/// </summary>
public sealed class EventPanelRig
{
    public const string SceneName = "EventPanelTest";
    public HeadlessHost Host { get; }
    public IPreferenceStore Prefs { get; }
    public ManualClock Clock { get; }
    public ScriptedRandom Random { get; }
    public EventPopup Popup { get; private set; } = null!;

    public EventPanelRig(Action<IPreferenceStore>? profile = null, DateTime? today = null, string? assetRoot = null, IPreferenceStore? store = null, params int[] draws)
    {
        Prefs = store ?? new MemoryPreferenceStore();
        Clock = new ManualClock(today ?? new DateTime(2026, 6, 10, 9, 0, 0, DateTimeKind.Local));
        // Today's chest is already open, so the markers tell only of the rows.
        if (store == null) Prefs.SetInt(Swapblade.Meta.Treasure.DailyChest.DayKey, Swapblade.Meta.Treasure.DailyChest.DayOf(Clock.Now));
        profile?.Invoke(Prefs);
        Random = new ScriptedRandom(7, draws);
        Host = TestHost.Create(Prefs, Random, Clock, assetRoot: assetRoot);
        Host.MakeCurrent();
        Host.Scenes.Register(SceneName, root =>
        {
            var content = Ui.Node(root, "Content", 0, -100, EventPanelLayout.Width, 1000);
            Popup = EventPanel.Build(content);
        });
    }

    /// <summary>The loading screen's daily check, then the panel as the menu shows it.</summary>
    public EventPanelRig Open()
    {
        DailyCheck.Run(Host);
        Host.LoadSceneNow(SceneName);
        Host.RunFrame();
        return this;
    }

    public void ShowTab(string name)
    {
        Host.Tap(Find("Button" + name));
        Host.RunSeconds(0.6);
    }

    public Node Find(string name) => Host.SceneRoot.Find(name) ?? throw new Xunit.Sdk.XunitException($"no node {name}");

    public List<DailyMission> DailyRows() => Rows<DailyMission>(Popup.DailyMissionGrid!);
    public List<Challenge> ChallengeRows() => Rows<Challenge>(Popup.ChallengeGrid!);
    public List<Achievement> Badges() => Rows<Achievement>(Popup.AchievementGrid!);

    static List<T> Rows<T>(Node grid) where T : Component
    {
        var rows = new List<T>();
        foreach (var child in grid.Children)
            if (child.ActiveSelf && child.GetComponent<T>() is { } row) rows.Add(row);
        return rows;
    }

    /// <summary>Presses a row's claim button where the player sees it, and lets a frame pass.</summary>
    public void Press(Button button)
    {
        Host.Tap(button.Node);
        Host.RunFrame();
    }

    public static bool Shown(Node? node) => node != null && node.ActiveInHierarchy;
}
