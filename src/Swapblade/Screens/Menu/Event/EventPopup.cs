using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Meta.Achievements;
using Swapblade.Meta.Challenges;
using Swapblade.Meta.Missions;
using Swapblade.Profile;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// The event panel of the main menu: four tabs (treasure, daily missions, challenges, badges) on a strip that
/// slides one page per tab, the rows of the three working tabs, and the markers that light while something
/// can be claimed. Built by <see cref="EventPanel.Build"/>.
/// </summary>
public sealed class EventPopup : Component
{
    /// <summary>The panel of the running menu.</summary>
    public static EventPopup? Instance => GameHost.Current?.Singletons.Find<EventPopup>();

    /// <summary>
    /// The panel over its parts: each tab's selection image and marker, the panel's marker, the strip of pages,
    /// and each list's grid with the row template it copies.
    /// </summary>
    public EventPopup(TabNodes selections, TabNodes markers, Node eventNew, Node container,
        Node dailyMissionGrid, DailyMission dailyMissionTemplate, Node challengeGrid, Challenge challengeTemplate,
        Node achievementGrid, Achievement achievementTemplate)
    {
        (TresureClicked, DailyRewardClicked, ChallengeClicked, AchivementClicked) = selections;
        (TreasureNew, DailyNew, ChallengeNew, AchivementNew) = markers;
        (EventNew, this.container) = (eventNew, container);
        (DailyMissionGrid, this.dailyMissionTemplate) = (dailyMissionGrid, dailyMissionTemplate);
        (ChallengeGrid, this.challengeTemplate) = (challengeGrid, challengeTemplate);
        (AchievementGrid, this.achievementTemplate) = (achievementGrid, achievementTemplate);
    }

    public Node TresureClicked { get; }
    public Node DailyRewardClicked { get; }
    public Node ChallengeClicked { get; }
    public Node AchivementClicked { get; }
    public Node container { get; }
    public Node ChallengeGrid { get; }
    public Challenge challengeTemplate { get; }
    public Node DailyMissionGrid { get; }
    public DailyMission dailyMissionTemplate { get; }
    public Node AchievementGrid { get; }
    public Achievement achievementTemplate { get; }
    public Node TreasureNew { get; }
    public Node DailyNew { get; }
    public Node ChallengeNew { get; }
    public Node AchivementNew { get; }
    public Node EventNew { get; }
    public int numChallengeNew, numDailyNew, numAchievementNew;

    /// <summary>The treasure tab's chest may be opened; the panel's marker lights for it too.</summary>
    public bool chestReady;

    public ChallengeObject? challengeObject;
    public ChallengeObject? dailyMissionObject;
    public BadgeObject? badgeObject;

    protected override void Start()
    {
        Host?.Singletons.Set(this);
        LevelCounters.Update();
        challengeObject = ChallengeCatalog.Load();
        dailyMissionObject = DailyMissionCatalog.Load();
        badgeObject = BadgeCatalog.Load();
        container.LocalPosition = Vector3.Zero;
        Select(TresureClicked);
        InitChallenge();
        InitDailyMission();
        InitAchievement();
        DisplayNew();
    }

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    public void OnClickButtonTreasure() => SlideTo(0, TresureClicked);
    public void OnClickButtonDailyEvent() => SlideTo(1, DailyRewardClicked);
    public void OnClickButtonChallenge() => SlideTo(2, ChallengeClicked);
    public void OnClickButtonAchievement() => SlideTo(3, AchivementClicked);

    void SlideTo(int page, Node selection)
    {
        container.DoLocalMove(new Vector3(-EventPanelLayout.PageWidth * page, 0, 0), EventPanelLayout.SlideSeconds).SetEase(Ease.OutQuad);
        Select(selection);
    }

    void Select(Node selection)
    {
        foreach (var image in new[] { TresureClicked, DailyRewardClicked, ChallengeClicked, AchivementClicked })
            image.SetActive(image == selection);
    }

    /// <summary>The seven rows of the day: the login mission, the five drawn ones, the one for completing them.</summary>
    public void InitDailyMission()
    {
        var missions = DailyCheck.TodaysMissions();
        numDailyNew = 0;
        Rebuild(DailyMissionGrid, dailyMissionTemplate, missions.Length, (row, i) =>
        {
            row.Node.LocalPosition = new Vector3(0, EventPanelLayout.DailyFirstY - EventPanelLayout.RowPitch * i, 1);
            row.popup = this;
            row.index = missions[i];
            row.DisplayDailyMission(row.index);
        });
    }

    public void InitChallenge()
    {
        numChallengeNew = 0;
        Rebuild(ChallengeGrid, challengeTemplate, ChallengeCatalog.Count, (row, i) =>
        {
            row.Node.LocalPosition = new Vector3(0, EventPanelLayout.ChallengeFirstY - EventPanelLayout.RowPitch * i, 1);
            row.popup = this;
            row.index = i;
            row.DisplayChallenge(i);
        });
    }

    public void InitAchievement()
    {
        numAchievementNew = 0;
        Rebuild(AchievementGrid, achievementTemplate, BadgeCatalog.Count, (row, i) =>
        {
            int column = i % EventPanelLayout.BadgesPerLine, line = i / EventPanelLayout.BadgesPerLine;
            row.Node.LocalScale = new Vector3(EventPanelLayout.BadgeScale, EventPanelLayout.BadgeScale, 1);
            row.Node.LocalPosition = new Vector3(
                column * EventPanelLayout.BadgeColumnPitch - EventPanelLayout.BadgeColumnPitch,
                EventPanelLayout.BadgeFirstY - EventPanelLayout.BadgeLinePitch * line, 1);
            row.popup = this;
            row.index = i;
            row.DisplayBadge(i);
        });
    }

    /// <summary>Each tab's marker is lit while it has something to claim, the panel's while any tab has.</summary>
    public void DisplayNew()
    {
        ChallengeNew.SetActive(numChallengeNew > 0);
        DailyNew.SetActive(numDailyNew > 0);
        AchivementNew.SetActive(numAchievementNew > 0);
        EventNew.SetActive(numChallengeNew > 0 || numDailyNew > 0 || numAchievementNew > 0 || chestReady);
    }

    /// <summary>The profile changed under a claim: the menu shows the new status and its unspent-points marker.</summary>
    public void RefreshMenu()
    {
        if (MainMenuScreen.Instance is not { } menu || menu.Host != Host) return;
        menu.InitPlayerStatus();
        menu.DisplayStatusNew();
    }

    /// <summary>Removes a grid's rows (its template and anything else there stay) and makes <paramref name="count"/> new ones from the template.</summary>
    static void Rebuild<T>(Node grid, T template, int count, Action<T, int> fill) where T : Component
    {
        for (int i = grid.Children.Count - 1; i >= 0; i--)
            if (grid.Children[i] != template.Node && grid.Children[i].GetComponent<T>() != null) grid.Children[i].Destroy();
        for (int i = 0; i < count; i++)
        {
            var node = Node.Instantiate(template.Node, grid);
            node.Name = template.Node.Name + i;
            var row = node.GetComponent<T>()!;
            node.SetActive(true);
            fill(row, i);
        }
    }
}
