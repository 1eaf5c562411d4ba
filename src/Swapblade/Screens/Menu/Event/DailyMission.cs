/*
 * Shows one daily mission as a row and pays its reward when claimed. EventPopup copies the
 * template row, sets its popup and index, then calls DisplayDailyMission, which reads the counters
 * in ChallengeDatas and adds to the panel's numDailyNew. A claim writes those counters first, then
 * has the panel rebuild its rows from them.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta;
using Swapblade.Meta.Challenges;
using Swapblade.Meta.Missions;
using Swapblade.Profile;

namespace Swapblade.Screens.Menu.Event;

/// <summary>One row of the daily tab: a mission of the day, its progress, its reward and its claim.</summary>
public sealed class DailyMission : ClaimRow
{
    /// <summary>A row template made of its parts; the panel copies it once per mission.</summary>
    public DailyMission(ListRowParts parts) : base(parts) => TextContentMission = parts.Content;

    /// <summary>The panel's daily catalogue.</summary>
    public ChallengeObject? dailyMissionObject => popup?.dailyMissionObject;
    public Label TextContentMission { get; }

    /// <summary>
    /// Null until the panel has loaded its catalogue, or for an index outside the list; both
    /// callers then do nothing.
    /// </summary>
    ChallengeObj? Mission(int i) =>
        dailyMissionObject?.ListChallenges is { } list && i >= 0 && i < list.Count ? list[i] : null;

    public void DisplayDailyMission(int index)
    {
        if (Mission(index) is not { } mission) return;
        int p = ChallengeDatas.GetDailyMission(mission.nameTag);
        int t = mission.ListNumRequest[0];
        TextContentMission?.Show(mission.Content(Meta.Missions.DailyMissionCatalog.Asset));
        // Progress past the target is capped for the text: 7 with a target of 5 is shown as 5.
        Progress.Show(TextProcess, Math.Min(p, t), t);
        if (ImageProcess != null) ImageProcess.FillAmount = Progress.Fill(p, t);
        if (IconReward != null) IconReward.Sprite = mission.iconReward;
        if (TextNumReward != null) TextNumReward.Text = Progress.Amount(mission.NumReward);

        var state = ClaimSlot.StateOf(p, t, ChallengeDatas.GetDailyCompleted(CounterNames.Completed(mission.nameTag)));
        // Adds to the zero that InitDailyMission sets before a rebuild; showing a row again
        // without that reset would count it twice.
        if (state == RowState.Claimable && popup != null) popup.numDailyNew++;
        ClaimSlot.Show(state, ButtonClaim, ImageUncompleted, ImageCompleted);
        RowLook.Highlight(Rim, state);
    }

    public override void OnClickClaim()
    {
        if (Mission(index) is not { } mission) return;
        ButtonClaim?.Node.SetActive(false);
        ImageCompleted?.SetActive(true);
        ChallengeDatas.SetDailyCompleted(CounterNames.Completed(mission.nameTag), 1);
        ChallengeDatas.SetDailyMission(CounterNames.COMPLETE_ALL, ChallengeDatas.GetDailyMission(CounterNames.COMPLETE_ALL) + 1);
        // Read now, because InitDailyMission destroys this row and the effects below still need
        // its place.
        var (grid, at) = (Node.Parent, ButtonClaim?.Node.Position ?? Node.Position);
        popup?.InitDailyMission();
        popup?.DisplayNew();
        // Must come before Pay, since AfterClaim is given the balance from before the reward.
        int coinsBefore = PlayerData.GetPlayerCoin();
        DailyRewards.Pay(mission.nameTag);
        popup?.RefreshMenu();
        RewardTravel.AfterClaim(at, coinsBefore, mission.iconReward);
        if (grid != null) ClaimBurst.Show(grid, at, mission.iconReward, "+" + mission.NumReward.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
