/// <summary>The advert units: production ones, and the service's published test units.</summary>
public static class AdsData
{
    /// <summary>Hashed identifiers of the developers' test devices (the service prints one for each device; none is registered yet).</summary>
    public static readonly string[] testDevices = Array.Empty<string>();

    public const string adTestIdIntersticial = "ca-app-pub-3940256099942544/1033173712";
    public const string adTestIdVideo = "ca-app-pub-3940256099942544/5224354917";
    public const string adTestIdBanner = "ca-app-pub-3940256099942544/6300978111";

    static bool testUnits => AdsManager.instance is { testAllDevices: true };

    public static string intersticialId() => testUnits ? adTestIdIntersticial : Conf.AD_INTERSTICIAL_ID;
    public static string videoId() => testUnits ? adTestIdVideo : Conf.AD_VIDEO_ID;
    /// <summary>There is no production banner: the empty unit.</summary>
    public static string bannerId() => testUnits ? adTestIdBanner : Conf.AD_BANNER_ID;
}

/// <summary>Production advert units and the spacing between adverts.</summary>
public static class Conf
{
    public const string AD_INTERSTICIAL_ID = "scarab-interstitial";
    public const string AD_VIDEO_ID = "scarab-rewarded";
    public const string AD_BANNER_ID = "";
    public const float NO_SPAM_TIME_INTERSTITIAL = 90f;
}
