namespace Swapblade.Ads.Networks;

/// <summary>
/// One ad object of a local network: it loads asynchronously and ends in a loaded or failed event; once
/// loaded it can be shown once, as an overlay over the game, and reports what the player did with it.
/// Each event has one handler, so whoever assigns it last is the one told.
/// </summary>
public sealed class LocalAd
{
    bool loadAfterClose;

    internal LocalAd(LocalAdNetwork network, AdFormat format, string? unitId)
    {
        Network = network;
        Format = format;
        UnitId = unitId;
    }

    public LocalAdNetwork Network { get; }
    public AdFormat Format { get; }
    public string? UnitId { get; private set; }
    public AdState State { get; private set; }

    /// <summary>Seconds of the load still to run, and the frame it began on.</summary>
    internal float LoadRemaining { get; set; }
    internal long LoadFrame { get; set; }

    /// <summary>The banner's strip while it is on screen.</summary>
    internal Engine.Core.Node? BannerView { get; set; }

    public bool IsLoaded => State == AdState.Loaded;

    public Action? OnLoaded { get; set; }
    public Action<string>? OnFailedToLoad { get; set; }
    public Action? OnOpened { get; set; }
    public Action? OnClicked { get; set; }

    /// <summary>A rewarded video ran to its end; comes before it closes.</summary>
    public Action? OnRewarded { get; set; }
    public Action? OnClosed { get; set; }

    /// <summary>How a show ended; after <see cref="OnClosed"/>.</summary>
    public Action<ShowResult>? OnShowResult { get; set; }

    /// <summary>Banners: the top edge in layout units once placed, or null while not on screen.</summary>
    public float? BannerTop { get; private set; }

    public float BannerWidth { get; internal set; }
    public float BannerHeight { get; internal set; }

    /// <summary>Banners created to sit at the bottom edge place themselves when they load.</summary>
    internal bool PlaceAtBottomWhenLoaded { get; set; }

    /// <summary>
    /// Sends a request; the loaded or failed event follows after the network's load time, never at once. A
    /// request while the ad is on screen is sent when it closes.
    /// </summary>
    public void LoadAd()
    {
        if (State == AdState.Destroyed) return;
        if (State == AdState.Showing)
        {
            loadAfterClose = true;
            return;
        }
        State = AdState.Loading;
        Network.BeginLoad(this);
    }

    /// <summary>Sends a request for another ad unit with the same object (the shared rewarded video).</summary>
    public void LoadAd(string? unitId)
    {
        if (State == AdState.Destroyed) return;
        UnitId = unitId;
        LoadAd();
    }

    internal void FinishLoad(string? error)
    {
        if (State != AdState.Loading) return;
        if (error != null)
        {
            State = AdState.Idle;
            OnFailedToLoad?.Invoke(error);
            return;
        }
        State = AdState.Loaded;
        if (PlaceAtBottomWhenLoaded) ShowAt(LocalAdNetwork.ScreenHeight - BannerHeight);
        OnLoaded?.Invoke();
    }

    /// <summary>Opens a loaded interstitial or video over the game; false when nothing is loaded.</summary>
    public bool Show()
    {
        if (State != AdState.Loaded || Format == AdFormat.Banner) return false;
        State = AdState.Showing;
        Network.OpenOverlay(this);
        OnOpened?.Invoke();
        return true;
    }

    /// <summary>Places a loaded banner with its top edge at y layout units from the top of the screen.</summary>
    public void ShowAt(float top)
    {
        if (Format != AdFormat.Banner || State != AdState.Loaded) return;
        BannerTop = top;
        Network.PlaceBanner(this);
    }

    /// <summary>
    /// Throws the ad away: a pending load never reports and a banner leaves the screen. An interstitial or
    /// video already on screen stays until the player closes it, but reports nothing more.
    /// </summary>
    public void Destroy()
    {
        if (State == AdState.Destroyed) return;
        State = AdState.Destroyed;
        BannerTop = null;
        Network.Forget(this);
    }

    internal void OverlayClicked()
    {
        if (State != AdState.Destroyed) OnClicked?.Invoke();
    }

    internal void OverlayRewarded()
    {
        if (State == AdState.Showing) OnRewarded?.Invoke();
    }

    internal void OverlayClosed(ShowResult result)
    {
        if (State != AdState.Showing) return;
        State = AdState.Idle;
        OnClosed?.Invoke();
        OnShowResult?.Invoke(result);
        // A request made while it was on screen starts now.
        if (loadAfterClose && State == AdState.Idle)
        {
            loadAfterClose = false;
            LoadAd();
        }
    }
}
