using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta;
using Swapblade.Meta.Challenges;
using Swapblade.Profile;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// One row of the challenge tab: a ladder of targets for a counter that only grows. Each reached target is
/// claimed for coins and moves the row to the next one; past the last target the row shows as completed.
/// </summary>
public sealed class Challenge : ClaimRow
{
    /// <summary>A row template made of its parts; the panel copies it once per challenge.</summary>
    public Challenge(ListRowParts parts) : base(parts) => TextContentChallenge = parts.Content;

    /// <summary>The panel's challenge catalogue.</summary>
    public ChallengeObject? challengeObject => popup?.challengeObject;
    public Label TextContentChallenge { get; }

    ChallengeObj? Entry(int i) =>
        challengeObject?.ListChallenges is { } list && i >= 0 && i < list.Count ? list[i] : null;

    public void DisplayChallenge(int index)
    {
        if (Entry(index) is not { } challenge) return;
        var ladder = challenge.ListNumRequest;
        int k = Math.Max(0, ChallengeDatas.GetIndexRequest(CounterNames.TierIndex(challenge.nameTag)));
        bool completed = k >= ladder.Count;
        int t = ladder[completed ? ladder.Count - 1 : k];
        int p = ChallengeDatas.GetChallenge(challenge.nameTag);

        TextContentChallenge?.Show(Texts.Events.Ladder, challenge.Content(), t);
        Progress.Show(TextProcess, p, t);
        if (ImageProcess != null) ImageProcess.FillAmount = completed ? 1f : Progress.Fill(p, t);
        if (IconReward != null) IconReward.Sprite = challenge.iconReward;
        if (TextNumReward != null) TextNumReward.Text = Progress.Amount(challenge.NumReward);

        var state = completed ? RowState.Claimed : ClaimSlot.StateOf(p, t, 0);
        if (state == RowState.Claimable && popup != null) popup.numChallengeNew++;
        ClaimSlot.Show(state, ButtonClaim, ImageUncompleted, ImageCompleted);
        RowLook.Highlight(Rim, state);
    }

    public override void OnClickClaim()
    {
        if (Entry(index) is not { } challenge) return;
        var tier = CounterNames.TierIndex(challenge.nameTag);
        ChallengeDatas.SetIndexRequest(tier, ChallengeDatas.GetIndexRequest(tier) + 1);
        var (grid, at) = (Node.Parent, ButtonClaim?.Node.Position ?? Node.Position);
        popup?.InitChallenge();
        popup?.DisplayNew();
        int coinsBefore = PlayerData.GetPlayerCoin();
        ChallengeRewards.Pay(challenge.nameTag);
        popup?.RefreshMenu();
        RewardTravel.AfterClaim(at, coinsBefore, challenge.iconReward);
        if (grid != null)
            ClaimBurst.Show(grid, at, challenge.iconReward, "+" + ChallengeRewards.CoinsPerTier(challenge.nameTag).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
