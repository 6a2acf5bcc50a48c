using System.Collections;
using Common;
using Host;

/// <summary>
/// The run's one advertising manager: it waits for the internet when its service needs it, starts the
/// service and preloads, and is the game's only way to adverts. Every operation does nothing while
/// no manager exists, and most do nothing while adverts are switched off.
/// </summary>
public class AdsManager : Component
{
    static readonly Global<AdsManager> current = new();
    public static AdsManager instance { get => current.Value; set => current.Value = value; }

    static readonly Global<IAdsSdk> service = new();
    /// <summary>The advertising service: on a computer the in-game stand-in; a phone build (or a test) puts its own here.</summary>
    public static IAdsSdk sdk { get => service.Value ??= new DesktopAds(); set => service.Value = value; }

    public bool childDirectedTreatment, preloadVideo, preloadBanner, testDevices, testAllDevices, enableLogs;
    public bool preloadInterstitial = true;
    public bool isEnabled = true;
    public InterstitialAdsManager interstitialAdsManager;
    public RewardedAdManager rewardedAdManager;
    public BannerAdManager bannerAdManager;
    /// <summary>The service has started.</summary>
    public bool initialized { get; private set; }

    public override void Awake()
    {
        if (!Singleton.claim(current, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
        interstitialAdsManager = new InterstitialAdsManager(AdsData.intersticialId());
        bannerAdManager = new BannerAdManager(AdsData.bannerId());
        rewardedAdManager = new RewardedAdManager(AdsData.videoId());
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        if (instance == this) StartCoroutine(startUp());
    }

    IEnumerator startUp()
    {
        if (sdk.needsInternet) yield return U.waitForInternet(this, enableLogs);
        sdk.setRequestConfiguration(testDevices ? AdsData.testDevices : Array.Empty<string>(), childDirectedTreatment);
        sdk.initialize(this, AdsInitialized);
    }

    void AdsInitialized()
    {
        initialized = true;
        if (preloadInterstitial) interstitialAdsManager.LoadAd();
        if (preloadVideo) rewardedAdManager.LoadAd();
        if (preloadBanner) bannerAdManager.LoadAd();
    }

    static AdsManager active => instance is { isEnabled: true } m ? m : null;

    public static void ShowInterstitial() => active?.interstitialAdsManager.Show();
    public static void NoSpamInterstitial(float value) => active?.interstitialAdsManager.noSpam(value);
    public static void LoadInterstitialAd() => active?.interstitialAdsManager.LoadAd();
    public static void ShowRewardedAd(Action rewardListener) => active?.rewardedAdManager.Show(rewardListener);
    public static void LoadRewardedAd() => active?.rewardedAdManager.LoadAd();
    public static bool IsRewardedAdLoaded() => active?.rewardedAdManager.isLoaded ?? false;

    public static void SetRewardedAdLoadedListener(Action listener)
    {
        if (active != null) active.rewardedAdManager.loadedListener = listener;
    }

    public static void SetRewardedAdClosedListener(Action listener)
    {
        if (active != null) active.rewardedAdManager.closedListener = listener;
    }

    public static void LoadBannerAd() => instance?.bannerAdManager.LoadAd();
    public static void ShowBanner() => active?.bannerAdManager.show();
    public static void HideBanner() => instance?.bannerAdManager.hide();

    public static void DisableAds()
    {
        if (instance != null) instance.isEnabled = false;
    }

    public static void EnableAds()
    {
        if (instance != null) instance.isEnabled = true;
    }

    public static bool AreEnabled() => instance is { isEnabled: true };

    /// <summary>The managers' own log lines, written only when the scene asks for them.</summary>
    public static void Log(string msg)
    {
        if (instance is { enableLogs: true }) Debug.Log(msg);
    }

    /// <summary>Real seconds since the run started (adverts are spaced on the real clock).</summary>
    public static float now => HostContext.Current.Time.unscaledTime;
}
