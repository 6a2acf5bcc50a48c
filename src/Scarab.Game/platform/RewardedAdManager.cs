/// <summary>Rewarded videos: the reward callback runs once for each video watched to the end.</summary>
public class RewardedAdManager
{
    public string adID;
    public IFullScreenAd ad;
    public bool isLoadingAd;
    public Action rewardCallback, loadedListener, closedListener;

    public RewardedAdManager(string adID) => this.adID = adID;

    /// <summary>
    /// Tells only that an ad is held; Show also asks canShowAd.
    /// </summary>
    public bool isLoaded => ad != null;

    public void LoadAd()
    {
        if (isLoadingAd) return;
        ad?.destroy();
        ad = null;
        // Set before the request, so a callback that answers at once can still clear it.
        isLoadingAd = true;
        AdsManager.sdk.loadRewarded(adID, loaded);
    }

    void loaded(IFullScreenAd loadedAd, string error)
    {
        // Cleared before the error check, so a failed load does not block the next LoadAd.
        isLoadingAd = false;
        if (loadedAd == null || error != null) return;
        ad = loadedAd;
        loadedListener?.Invoke();
        ad.fullScreenContentClosed += closed;
        ad.fullScreenContentFailed += failed;
    }

    /// <summary>
    /// When no ad can be shown, this starts a load and does not keep the callback; the caller has
    /// to call again.
    /// </summary>
    public void Show(Action rewardedCallback)
    {
        if (ad == null || !ad.canShowAd())
        {
            AdsManager.Log("Rewarded ad is not ready yet.");
            LoadAd();
            return;
        }
        rewardCallback = rewardedCallback;
        ad.show(userEarnedReward);
    }

    // a video pays once, however often the service reports it
    void userEarnedReward()
    {
        var reward = rewardCallback;
        // Cleared before the call, so a repeated report finds null.
        rewardCallback = null;
        reward?.Invoke();
    }

    void closed()
    {
        closedListener?.Invoke();
        // Replaces the used ad, so the next one is requested as soon as this one closes.
        LoadAd();
    }

    /// <summary>
    /// A failed showing notifies closedListener too, so whoever waits for the close still
    /// continues.
    /// </summary>
    void failed(string error) => closed();
}
