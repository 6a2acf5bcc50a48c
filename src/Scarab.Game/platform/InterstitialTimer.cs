using Host;

/// <summary>
/// Holds interstitials back for a new player's first 90 seconds of play, counted over any number of
/// runs; after that, each return to the level selection shows one to a player without buffs.
/// </summary>
public class InterstitialTimer : Component
{
    public const int TIME_NO_ADS = 90;
    public const string INTERSTITIAL_TIME_ELAPSED = "INTERSTITIAL_TIME_ELAPSED";
    /// <summary>The count is also saved every this many counted seconds, so that closing the window keeps it.</summary>
    const int SAVE_EVERY = 10;

    static readonly Global<InterstitialTimer> current = new();
    public static InterstitialTimer instance { get => current.Value; set => current.Value = value; }

    public float timeElapsed;
    public bool active;

    public override void Awake()
    {
        if (!Singleton.claim(current, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
        timeElapsed = Dat.readInt(INTERSTITIAL_TIME_ELAPSED, 0, 0, TIME_NO_ADS);
        active = timeElapsed < TIME_NO_ADS;
    }

    public override void Start()
    {
        if (instance == this && !active) AdsManager.LoadInterstitialAd();
    }

    public override void Update()
    {
        if (!active || instance != this) return;
        int before = (int)timeElapsed;
        timeElapsed += time.deltaTime;
        if (timeElapsed >= TIME_NO_ADS)
        {
            PlayerPrefs.SetInt(INTERSTITIAL_TIME_ELAPSED, TIME_NO_ADS);
            active = false;
            AdsManager.LoadInterstitialAd();
        }
        else if ((int)timeElapsed / SAVE_EVERY != before / SAVE_EVERY) save();
    }

    void save() => PlayerPrefs.SetInt(INTERSTITIAL_TIME_ELAPSED, (int)Math.Round(timeElapsed, MidpointRounding.ToEven));

    public override void OnDestroy()
    {
        if (instance != this) return;
        if (active) save();
        instance = null;
    }

    /// <summary>Back at the level selection: an interstitial once the free time is used up, unless the player holds a buff.</summary>
    public static void showInterstitial()
    {
        if (instance is { active: false } && !BuffsMenu.hasAnyBuffs()) AdsManager.ShowInterstitial();
    }
}
