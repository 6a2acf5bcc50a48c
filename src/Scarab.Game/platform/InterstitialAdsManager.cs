/*
 * Keeps one interstitial loaded ahead and shows it on request once the waiting time is over. Show
 * presents only an advert already in hand; otherwise it starts a load and that request is dropped,
 * not queued. When an advert closes or fails to show, the next load begins and the wait restarts.
 */
using System.Globalization;

/// <summary>Full-screen adverts between games, at least 90 real seconds apart.</summary>
public class InterstitialAdsManager
{
    public string adID;
    public IFullScreenAd ad;
    public bool isLoadingAd;
    /// <summary>Real time (seconds) before which no interstitial is shown.</summary>
    public float nextShowAllowTime;

    public InterstitialAdsManager(string adID) => this.adID = adID;

    public void LoadAd()
    {
        if (isLoadingAd) return;
        ad?.destroy();
        ad = null;
        AdsManager.Log("Loading the interstitial ad.");
        // Set before the call because the service may answer inside it, as DesktopAds does without
        // a live owner; set afterwards, the flag would stay true and block later loads.
        isLoadingAd = true;
        AdsManager.sdk.loadInterstitial(adID, loaded);
    }

    void loaded(IFullScreenAd loadedAd, string error)
    {
        isLoadingAd = false;
        if (loadedAd == null || error != null)
        {
            AdsManager.Log(string.Format(CultureInfo.InvariantCulture, "Interstitial ad failed to load an ad with error : {0}", error));
            return;
        }
        AdsManager.Log("Interstitial ad loaded with response : " + loadedAd.responseInfo);
        ad = loadedAd;
        ad.fullScreenContentClosed += closed;
        ad.fullScreenContentFailed += failed;
    }

    public void Show()
    {
        if (ad == null || !ad.canShowAd())
        {
            AdsManager.Log("Interstitial ad is not ready yet.");
            LoadAd();
            return;
        }
        float now = AdsManager.now;
        if (now < nextShowAllowTime)
        {
            AdsManager.Log("ShowInterstitial: wait " + (nextShowAllowTime - now).ToString("0.00", CultureInfo.InvariantCulture) + "secs to show Ad");
            return;
        }
        AdsManager.Log("Showing interstitial ad.");
        ad.show(null);
    }

    void closed()
    {
        LoadAd();
        nextShowAllowTime = AdsManager.now + Conf.NO_SPAM_TIME_INTERSTITIAL;
    }

    void failed(string error) => closed();

    /// <summary>
    /// Replaces the current wait, even a longer one: 0.5 allows the next advert 45 seconds from
    /// now, 0 at once.
    /// </summary>
    public void noSpam(float value) => nextShowAllowTime = AdsManager.now + value * Conf.NO_SPAM_TIME_INTERSTITIAL;
}
