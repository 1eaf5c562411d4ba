namespace Swapblade.Ads.Analytics;

/// <summary>How a readiness check of the analytics client ended.</summary>
public enum AnalyticsStatus
{
    Available,

    /// <summary>The game has no data directory to keep the event log in.</summary>
    UnavailableNoDataDirectory,

    /// <summary>The event log cannot be created or appended to.</summary>
    UnavailableLogNotWritable,
}
