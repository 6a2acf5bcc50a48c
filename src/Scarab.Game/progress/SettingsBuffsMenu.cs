using System.Globalization;
using Host;

/// <summary>
/// The buff panel of the level selection: the four buffs the player holds, each icon fading as its
/// charge is used up. The charges live in the preferences store and are read afresh on every access.
/// </summary>
public class BuffsMenu : Component
{
    public const string PREFAB = "Prefabs/Menu/BuffsMenu";
    public const int SHIELD_BROKEN = 3, SHIELD_COMPLETE = 4, SHIELD_BROKEN_COMPLETE = 6;
    public const float MIN_ICON_ALPHA = 0.15f;
    public const int FULL_CHARGE = 100;
    public const int NUM_BUFFS = 4;
    /// <summary>Half a level button's width.</summary>
    const float HALF_BUTTON = 0.4413793f;
    /// <summary>Index 0 eye, 1 shield, 2 shoes, 3 bomb.</summary>
    static readonly string[] keys = { Dat.BUFF_EYE, Dat.BUFF_SHIELD, Dat.BUFF_SHOES, Dat.BUFF_BOMB };

    static readonly Global<BuffsMenu> current = new();
    public static BuffsMenu instance { get => current.Value; set => current.Value = value; }

    public SpriteRenderer[] buffSprite = new SpriteRenderer[4];
    public TextLabel[] buffsNums = new TextLabel[4];

    public static int eyeBuff { get => getBuff(0); set => setBuff(0, value); }
    public static int shieldBuff { get => getBuff(1); set => setBuff(1, value); }
    public static int shoesBuff { get => getBuff(2); set => setBuff(2, value); }
    public static int bombBuff { get => getBuff(3); set => setBuff(3, value); }

    static string keyOf(int num) => keys[num is >= 0 and <= 2 ? num : 3];

    /// <summary>0 eye, 1 shield, 2 shoes, any other number the bomb.</summary>
    public static int getBuff(int num) => Dat.getBuff(keyOf(num));

    public static void setBuff(int num, int amount)
    {
        PlayerPrefs.SetInt(keyOf(num), amount);
        if (instance == null || instance.destroyed) return;
        instance.updateBuffIcon(num is >= 0 and <= 2 ? num : 3);
        instance.checkNums();
    }

    public static bool hasAllBuffs()
    {
        for (int i = 0; i < keys.Length; i++) if (getBuff(i) <= 0) return false;
        return true;
    }

    public static bool hasAnyBuffs()
    {
        for (int i = 0; i < keys.Length; i++) if (getBuff(i) > 0) return true;
        return false;
    }

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        var p = gameObject.localPosition;
        gameObject.localPosition = new Vector3((screenWidth / 2 + levelButtonX(5) + HALF_BUTTON) / 2, 0, p.z);
        for (int i = 0; i < keys.Length; i++) updateBuffIcon(i);
        checkNums();
    }

    /// <summary>The screen's width in world units.</summary>
    public static float screenWidth => Camera.main is { } cam ? 2 * cam.orthographicSize * cam.aspect : 0;

    /// <summary>Where level button <paramref name="index"/> of the first page stands (0 while there is no level selection).</summary>
    public static float levelButtonX(int index)
    {
        var page = MenuController.instance?.menuPageController?.pages[0];
        if (page == null || page.menuElements.Count <= index) return 0;
        return page.menuElements[index].gameObject.localPosition.x * page.gameObject.localScale.x;
    }

    /// <summary>The icon shows only while the buff is held, fainter as its charge goes down.</summary>
    public void updateBuffIcon(int numBuff)
    {
        var icon = buffSprite[numBuff];
        if (icon == null) return;
        int amount = getBuff(numBuff);
        icon.gameObject.SetActive(amount > 0);
        icon.color = new Color(1, 1, 1, Math.Min(1f, amount / (float)FULL_CHARGE * (1 - MIN_ICON_ALPHA) + MIN_ICON_ALPHA));
    }

    /// <summary>With the debug commands on, the charges are written beside the icons.</summary>
    public void checkNums()
    {
        for (int i = 0; i < buffsNums.Length; i++)
        {
            if (buffsNums[i] == null) continue;
            buffsNums[i].gameObject.SetActive(Hack.hacksEnabled);
            buffsNums[i].text = getBuff(i).ToString(CultureInfo.InvariantCulture);
        }
    }
}
