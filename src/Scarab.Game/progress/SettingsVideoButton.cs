using Host;

/// <summary>
/// The level selection's video button: shown while a rewarded video is ready and the player lacks a
/// buff; pressing it opens the video menu.
/// </summary>
public class VideoButton : Component
{
    public const string PREFAB = "Prefabs/Menu/VideoButton";
    const float HALF_BUTTON = 0.4413793f;
    /// <summary>Above the page arrow of the left edge.</summary>
    const float Y = 0.9f;

    static readonly Global<VideoButton> current = new();
    public static VideoButton instance { get => current.Value; set => current.Value = value; }

    public SpriteRenderer spriteRenderer;
    public BoxCollider2D boxCollider;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        var p = gameObject.localPosition;
        gameObject.localPosition = new Vector3((BuffsMenu.levelButtonX(0) - HALF_BUTTON - BuffsMenu.screenWidth / 2) / 2, Y, p.z);
        show(false);
        if (AdsManager.instance == null || BuffsMenu.hasAllBuffs()) return;
        AdsManager.SetRewardedAdLoadedListener(videoLoaded);
        AdsManager.SetRewardedAdClosedListener(videoClosed);
        if (AdsManager.IsRewardedAdLoaded()) videoLoaded();
        else AdsManager.LoadRewardedAd();
    }

    void show(bool on)
    {
        if (spriteRenderer != null) spriteRenderer.enabled = on;
        if (boxCollider != null) boxCollider.enabled = on;
    }

    /// <summary>A rewarded video is ready.</summary>
    public static void videoLoaded()
    {
        if (instance != null && !instance.destroyed) instance.show(true);
    }

    /// <summary>The video closed or failed: hidden until the next one is ready.</summary>
    public static void videoClosed()
    {
        if (instance != null && !instance.destroyed) instance.show(false);
        if (!BuffsMenu.hasAllBuffs()) AdsManager.LoadRewardedAd();
    }

    public void buttonClick() => VideoMenu.open();
}
