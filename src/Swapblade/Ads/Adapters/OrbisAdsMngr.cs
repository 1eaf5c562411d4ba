/*
 * Passes rewarded video requests to the network client and routes each result to one of three
 * callbacks. Init must have started the client with an id while online; ShowRewardedAd then stores
 * the callbacks and HandleShowResult picks among them when the show ends.
 */
using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;

namespace Swapblade.Ads.Adapters;

/// <summary>The third network: rewarded videos only, from its placement "rewardedVideo", with a result per show.</summary>
public sealed class OrbisAdsMngr : AdNetworkAdapter
{
    public const string RewardedPlacement = "rewardedVideo";

    public string? OrbisId { get; private set; }
    Action? _onFinish;
    Action? _onSkipped;
    Action? _onFailed;

    public void Init(string? id, bool isTest = false)
    {
        OrbisId = id;
        if (!string.IsNullOrEmpty(id) && IsOnline) Network.Initialize(id, isTest);
    }

    /// <summary>
    /// Asks the network on each call; no readiness flag is kept here.
    /// </summary>
    public bool IsRewardedAdReady() => Network.IsReady(RewardedPlacement);

    public bool ShowRewardedAd(Action? onFinish = null, Action? onSkipped = null, Action? onFailed = null)
    {
        if (!IsRewardedAdReady())
        {
            Log.Write("Video is unavaiable!");
            return false;
        }
        // Callbacks are replaced together, and only after the readiness check, so a refused call
        // keeps the earlier set.
        _onFinish = onFinish;
        _onSkipped = onSkipped;
        _onFailed = onFailed;
        if (Network.IsReady(RewardedPlacement)) Network.Show(RewardedPlacement, HandleShowResult);
        return true;
    }

    /// <summary>
    /// Runs the one callback matching the result; a null one leaves just the log line, as for skips
    /// and failures when AdsHelper passes only a reward.
    /// </summary>
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                _onFailed?.Invoke();
                break;
            case ShowResult.Skipped:
                Log.Write("The ad was skipped before reaching the end.");
                _onSkipped?.Invoke();
                break;
            case ShowResult.Finished:
                Log.Write("The ad was successfully shown.");
                _onFinish?.Invoke();
                break;
        }
    }
}
