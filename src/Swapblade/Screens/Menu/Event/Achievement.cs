using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta;
using Swapblade.Meta.Achievements;
using Swapblade.Profile;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// One badge of the achievements tab: a counter against one target, greyed until reached, then claimed once
/// for a reward the profile keeps for good.
/// </summary>
public sealed class Achievement : Component
{
    /// <summary>A badge template made of its parts; the panel copies it once per badge.</summary>
    public Achievement(BadgeParts parts)
    {
        (Rim, IconBadge, TextName, TextReward, TextContent) = (parts.Rim, parts.Icon, parts.Name, parts.Reward, parts.Content);
        (ImageProgress, TextProgress, ButtonAchieve, ImageLocked, TextAchieved, ImageNew) = (parts.Progress, parts.ProgressText, parts.Claim, parts.Locked, parts.Achieved, parts.New);
    }

    /// <summary>The panel's badge catalogue.</summary>
    public BadgeObject? badgeObject => popup?.badgeObject;
    public Label? TextName { get; }
    public Label? TextContent { get; }
    public Label? TextReward { get; }
    public Image? IconBadge { get; }
    public Image? ImageProgress { get; }
    public Node? TextAchieved { get; }
    public Node? ImageNew { get; }
    public Button? ButtonAchieve { get; }
    public int index;

    /// <summary>The panel that made this badge, given when it copies the template.</summary>
    public EventPopup? popup;
    public Node? ImageLocked { get; }
    public Label? TextProgress { get; }
    public Image? Rim { get; }

    protected override bool WantsFrames => false;

    protected override void Awake() => ButtonAchieve?.AddListener(OnClickAchieve);

    /// <summary>
    /// Null for a missing list or an index outside it, in which case both callers simply return.
    /// </summary>
    BadgeObj? Badge(int i) => badgeObject?.ListBadges is { } list && i >= 0 && i < list.Count ? list[i] : null;

    public void DisplayBadge(int index)
    {
        if (Badge(index) is not { } badge) return;
        int p = ChallengeDatas.GetAchievement(badge.TextName);
        int n = badge.numRequest;
        TextName?.Show(badge.Name());
        TextContent?.Show(badge.Content());
        TextReward?.Show(badge.Reward());
        if (ImageProgress != null) ImageProgress.FillAmount = Progress.Fill(p, n);
        if (TextProgress != null) TextProgress.Text = Progress.Fraction(Math.Min(p, n), n);

        var state = ClaimSlot.StateOf(p, n, ChallengeDatas.GetAchievementAchieved(CounterNames.Achieved(badge.TextName)));
        if (state == RowState.Claimable && popup != null) popup.numAchievementNew++;
        Show(state, badge.IconBadge);
    }

    public void OnClickAchieve()
    {
        if (Badge(index) is not { } badge) return;
        ChallengeDatas.SetAchievementAchieved(CounterNames.Achieved(badge.TextName), 1);
        Show(RowState.Claimed, badge.IconBadge);
        if (popup != null)
        {
            popup.numAchievementNew--;
            popup.DisplayNew();
        }
        BadgeRewards.Apply(badge.TextName);
        popup?.RefreshMenu();
        Stamp();
        if (Node.Parent != null) ClaimBurst.Show(Node.Parent, ButtonAchieve?.Node.Position ?? Node.Position, badge.IconBadge, badge.Reward().ToString());
    }

    /// <summary>The claimed mark lands on the badge like a stamp: large, then pressed down hard onto it.</summary>
    void Stamp()
    {
        if (TextAchieved == null) return;
        TextAchieved.LocalScale = new System.Numerics.Vector3(2.4f, 2.4f, 1);
        TextAchieved.DoScale(1f, 0.22f).SetEase(Engine.Tweens.Ease.InQuad);
        Battle.BattleSeams.PlaySound(static s => s.soundStamp);
    }

    void Show(RowState state, string icon)
    {
        ImageNew?.SetActive(state == RowState.Claimable);
        ClaimSlot.Show(state, ButtonAchieve, ImageLocked, TextAchieved);
        if (IconBadge != null)
        {
            IconBadge.Sprite = icon;
            IconBadge.Color = state == RowState.InProgress ? EventPanelLayout.Locked : Color.White;
        }
        RowLook.Highlight(Rim, state);
    }
}
