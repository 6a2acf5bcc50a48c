using Host;

/// <summary>The run's platform services: adverts, the consent form, the interstitial timer, immersive mode, the frame counter. Each exists once per run.</summary>
public static class PlatformServices
{
    /// <summary>Creates whichever of them does not exist yet; the level selection calls it when it is built.</summary>
    public static void create()
    {
        if (AdsManager.instance == null) new GameObject("AdsManager").AddComponent<AdsManager>();
        if (InterstitialTimer.instance == null) new GameObject("InterstitialTimer").AddComponent<InterstitialTimer>();
        if (!ImmersiveMode.immersiveActive) new GameObject("ImmersiveMode").AddComponent<ImmersiveMode>();
        if (!created.Value)
        {
            created.Value = true;
            new GameObject("UmpManager").AddComponent<UmpManager>();
            var device = new GameObject("DeviceServices");
            GameObject.DontDestroyOnLoad(device);
            device.AddComponent<ScreenAwake>();
            device.AddComponent<ShowFps>();
            device.AddComponent<KeysController>();
        }
    }

    /// <summary>The consent is asked and the device services start once per run.</summary>
    static readonly Global<bool> created = new();
}
