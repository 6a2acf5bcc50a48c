using System.Collections;
using Host;

/// <summary>
/// The advertising service of a computer, where there are no adverts: a "video" is the reward panel,
/// a short count the player waits out and then claims; an interstitial and the banner show nothing.
/// Loads answer on the next frame, as a real service answers later.
/// </summary>
public sealed class DesktopAds : IAdsSdk
{
    Component owner;

    public bool needsInternet => false;

    public void setRequestConfiguration(IReadOnlyList<string> testDeviceIds, bool childDirectedTreatment) { }

    public void initialize(Component owner, Action initialized)
    {
        this.owner = owner;
        later(initialized);
    }

    public void loadInterstitial(string adUnitId, Action<IFullScreenAd, string> loaded) => load(new Interstitial(this), loaded);

    public void loadRewarded(string adUnitId, Action<IFullScreenAd, string> loaded) => load(new RewardedVideo(this), loaded);

    public IBannerView createBanner(string adUnitId, int position) => new Banner();

    void load(IFullScreenAd ad, Action<IFullScreenAd, string> loaded)
    {
        if (owner == null || owner.destroyed) loaded(null, "the advert service has not started");
        else later(() => loaded(ad, null));
    }

    /// <summary>Runs <paramref name="action"/> at the next frame, while the service's owner lives.</summary>
    void later(Action action) => owner.StartCoroutine(nextFrame(action));

    static IEnumerator nextFrame(Action action)
    {
        yield return null;
        action();
    }

    abstract class FullScreen : IFullScreenAd
    {
        protected readonly DesktopAds service;
        bool shown, destroyed;

        protected FullScreen(DesktopAds service) => this.service = service;

        public string responseInfo => "desktop stand-in, no network";
        public event Action fullScreenContentClosed;
        public event Action<string> fullScreenContentFailed;

        public bool canShowAd() => !shown && !destroyed;

        public void show(Action userEarnedReward)
        {
            if (!canShowAd())
            {
                fullScreenContentFailed?.Invoke("this advert was shown already");
                return;
            }
            shown = true;
            present(userEarnedReward);
        }

        protected abstract void present(Action userEarnedReward);

        protected void close() => fullScreenContentClosed?.Invoke();

        public void destroy() => destroyed = true;
    }

    sealed class Interstitial : FullScreen
    {
        public Interstitial(DesktopAds service) : base(service) { }

        protected override void present(Action userEarnedReward)
        {
            AdsManager.Log("Interstitial: no advert on this computer");
            service.later(close);
        }
    }

    sealed class RewardedVideo : FullScreen
    {
        public RewardedVideo(DesktopAds service) : base(service) { }

        protected override void present(Action userEarnedReward) => RewardPanel.open(userEarnedReward, close);
    }

    sealed class Banner : IBannerView
    {
        public bool visible { get; private set; }
        public void load() { }
        public void show() => visible = true;
        public void hide() => visible = false;
        public void destroy() => visible = false;
    }
}
