using System.Globalization;
using Swapblade.Ads.Analytics;
using Swapblade.Engine.Core;

namespace Swapblade.Ads;

/// <summary>
/// The one way the game sends analytics events, alive for the whole run. Events sent before the client is
/// ready are dropped (and a new readiness check starts); nothing is queued or retried.
/// </summary>
public sealed class FirebaseHelper : Component
{
    public static FirebaseHelper? Ins => GameHost.Current?.Singletons.Find<FirebaseHelper>();

    bool _isReady;
    IAnalyticsClient? client;
    Action<AnalyticsStatus>? onCheckCompleted;

    public bool IsReady => _isReady;

    protected override void Awake()
    {
        if (Host?.Singletons.Find<FirebaseHelper>() is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }
        Host?.Singletons.Set(this);
        Game.Scenes.Keep(Node);
        // A host may be handed its client (a simulated player's keeps its lines in memory).
        client = Game.Singletons.Find<IAnalyticsClient>() ?? new LocalAnalyticsClient(Game.DataDirectory, Game.Clock, Game.Time);
        onCheckCompleted = OnCheckCompleted;
    }

    protected override void OnEnable() => CheckIsReady();

    protected override void Update() => client?.Update();

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    public void CheckIsReady()
    {
        if (client != null && onCheckCompleted != null) client.CheckAndFixDependencies(onCheckCompleted);
    }

    void OnCheckCompleted(AnalyticsStatus status)
    {
        if (status == AnalyticsStatus.Available)
        {
            Log.Write("firebase is connecting...");
            _isReady = true;
        }
        else
        {
            Log.Error("Could not resolve all Firebase dependencies:" + status);
            _isReady = false;
        }
    }

    public void LogEvent(string message)
    {
        if (!_isReady)
        {
            NotConnected();
            return;
        }
        Log.Write("Firebase Log Event: " + message);
        // Non-null here, because only a check started on client sets _isReady.
        client!.LogEvent(message);
    }

    public void LogEvent(string key, string message, float param)
    {
        if (!_isReady)
        {
            NotConnected();
            return;
        }
        Log.Write("Firebase Log Event: " + key + " : " + message + " : " + param.ToString(CultureInfo.InvariantCulture));
        client!.LogEvent(key, message, param);
    }

    void NotConnected()
    {
        // Even if this check succeeds at once, the caller still returns without sending its event.
        CheckIsReady();
        Log.Write("Not connect firebase");
    }
}
