using Host;

/// <summary>The run's long-lived platform services: adverts, the consent form and the interstitial timer. Each exists once per run.</summary>
public static class PlatformServices
{
    /// <summary>Creates whichever of them does not exist yet; the level selection calls it when it is built.</summary>
    public static void create()
    {
        if (AdsManager.instance == null) new GameObject("AdsManager").AddComponent<AdsManager>();
        if (InterstitialTimer.instance == null) new GameObject("InterstitialTimer").AddComponent<InterstitialTimer>();
        if (!consentAsked.Value)
        {
            consentAsked.Value = true;
            new GameObject("UmpManager").AddComponent<UmpManager>();
        }
    }

    static readonly Global<bool> consentAsked = new();
}
