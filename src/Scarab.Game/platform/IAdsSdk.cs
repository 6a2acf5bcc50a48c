using Host;

/// <summary>
/// What the game asks of an advertising service, by role: configuration, start-up, full-screen
/// adverts (interstitials and rewarded videos) and a banner. Callbacks come on the game's thread,
/// between frames.
/// </summary>
public interface IAdsSdk
{
    /// <summary>The service must reach the internet before it starts.</summary>
    bool needsInternet { get; }
    void setRequestConfiguration(IReadOnlyList<string> testDeviceIds, bool childDirectedTreatment);
    /// <summary>Starts the service; <paramref name="owner"/> carries its timed work.</summary>
    void initialize(Component owner, Action initialized);
    /// <summary>Loads an advert of the unit; the callback gets the advert, or null and the error.</summary>
    void loadInterstitial(string adUnitId, Action<IFullScreenAd, string> loaded);
    void loadRewarded(string adUnitId, Action<IFullScreenAd, string> loaded);
    /// <summary>A banner across the screen's width at <paramref name="position"/> (0 the top edge).</summary>
    IBannerView createBanner(string adUnitId, int position);
}

/// <summary>A loaded interstitial or rewarded video; each is shown once.</summary>
public interface IFullScreenAd
{
    bool canShowAd();
    /// <summary>Shows it; a rewarded video calls <paramref name="userEarnedReward"/> when watched to the end.</summary>
    void show(Action userEarnedReward);
    void destroy();
    string responseInfo { get; }
    event Action fullScreenContentClosed;
    event Action<string> fullScreenContentFailed;
}

public interface IBannerView
{
    void load();
    void show();
    void hide();
    void destroy();
    bool visible { get; }
}
