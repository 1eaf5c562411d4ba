namespace Swapblade.Ads.Analytics;

/// <summary>Where analytics events go. Sends are fire-and-forget; only the readiness check reports back.</summary>
public interface IAnalyticsClient
{
    /// <summary>Checks that events can be recorded; the result arrives later, on the main loop.</summary>
    void CheckAndFixDependencies(Action<AnalyticsStatus> onCompleted);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, float parameterValue);

    /// <summary>Called once a frame by the owner, to deliver finished checks.</summary>
    void Update();
}
