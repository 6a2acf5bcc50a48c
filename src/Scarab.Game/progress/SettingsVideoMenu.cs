using Common;
using Host;

/// <summary>
/// The offer of a free buff for a rewarded video. Watched to the end, the video grants a buff the
/// player does not hold, at full charge. The level selection stands still while it is open.
/// </summary>
public class VideoMenu : Component
{
    public const string PREFAB = "Prefabs/Menu/VideoMenu";
    /// <summary>Draws after the first before a held buff is given again.</summary>
    const int EXTRA_DRAWS = 5;

    public SettingsFocus focus;
    ScreenBehind behind;

    public static GameObject open()
    {
        SettingsPrefabs.register(HostContext.Current.Prefabs);
        return Prefabs.Instantiate(PREFAB);
    }

    public override void Start()
    {
        behind = ScreenBehind.freeze();
        time.timeScale = 0;
    }

    public override void Update()
    {
        if (focus != null && !focus.isTop) return;
        if (U.clickBackButton()) closeButton();
        else focus?.handleKeys();
    }

    public void watchVideo()
    {
        Debug.Log("Watch Video");
        AdsManager.ShowRewardedAd(getReward);
    }

    /// <summary>The video was watched to the end: a buff the player lacks, at full charge.</summary>
    public void getReward()
    {
        var random = new NoRepeatRandom(BuffsMenu.NUM_BUFFS, 0);
        int index = random.next(0);
        for (int extra = 0; BuffsMenu.getBuff(index) > 0; extra++)
        {
            if (extra == EXTRA_DRAWS)
            {
                Debug.LogError("BUFF AMOUNT NO ES 0!");
                break;
            }
            index = random.next(0);
        }
        BuffsMenu.setBuff(index, BuffsMenu.FULL_CHARGE);
        closeButton();
    }

    public void closeButton() => GameObject.Destroy(gameObject);

    public override void OnDestroy()
    {
        behind?.release();
        time.timeScale = 1;
    }
}
