/*
 * Keeps the running count of diamonds and redraws its label whenever the count or the total
 * changes. Other code goes through the static methods, which reach the counter registered in Awake
 * and do nothing, or give 0, when there is none. The total is read from the map loader in Start
 * and again on restart.
 */
using System.Globalization;
using Host;

/// <summary>The diamonds taken in this attempt out of the level's, shown as "7 / 23" beside the world's gem.</summary>
public class Counter : Component
{
    static readonly Global<Counter> current = new();
    public static Counter instance { get => current.Value; set => current.Value = value; }

    public TextLabel counterText;
    public SpriteRenderer counterImage;
    public int numDiamonds;
    /// <summary>The diamonds the level started with.</summary>
    public int totalDiamonds;

    public override void Awake()
    {
        instance = this;
        Hud.makeLayer(gameObject);
        counterImage = Hud.place(gameObject, "CounterImage", Hud.topLeft, new Vector2(40, -40), new Vector2(48, 48)).AddComponent<SpriteRenderer>();
        counterText = Hud.label(Hud.place(gameObject, "CounterText", Hud.topLeft, new Vector2(100, -40), new Vector2(220, 48)), TextAnchor.MiddleLeft);
        counterImage.sprite = Dat.getGemSprite(Util.CURRENT_WORLD);
    }

    public override void Start()
    {
        numDiamonds = 0;
        totalDiamonds = MapLoader.instance?.totalDiamonds ?? 0;
        refresh();
    }

    public override void OnDestroy()
    {
        // A counter that has registered itself since then stays in place.
        if (instance == this) instance = null;
    }

    // written into at every diamond taken, rather than making a new string each time
    readonly char[] label = new char[LABEL_MAX];
    /// <summary>
    /// An int takes at most 11 characters, as in -2147483648; two of them and the 3 of " / " make
    /// 25.
    /// </summary>
    const int LABEL_MAX = 2 * 11 + 3;

    void refresh() => counterText.SetText(label.AsSpan(0, writeLabel(numDiamonds, totalDiamonds, label)));

    public static string labelText(int diamonds, int total)
    {
        Span<char> text = stackalloc char[LABEL_MAX];
        return new string(text[..writeLabel(diamonds, total, text)]);
    }

    /// <summary>Writes <see cref="labelText"/> into <paramref name="into"/>; returns its length.</summary>
    static int writeLabel(int diamonds, int total, Span<char> into)
    {
        // The results of TryFormat go unchecked because both callers pass LABEL_MAX characters.
        // For 7 and 23, n goes from 1 to 4, m is 2, and the length returned is 6.
        diamonds.TryFormat(into, out int n, default, CultureInfo.InvariantCulture);
        " / ".CopyTo(into[n..]);
        n += 3;
        total.TryFormat(into[n..], out int m, default, CultureInfo.InvariantCulture);
        return n + m;
    }

    public static void catchDiamond()
    {
        var counter = instance;
        if (counter == null) return;
        counter.numDiamonds++;
        counter.refresh();
    }

    public static void restartCounter()
    {
        var counter = instance;
        if (counter == null) return;
        counter.numDiamonds = 0;
        // Read afresh, so the loader must hold the new attempt's total before this call.
        counter.totalDiamonds = MapLoader.instance?.totalDiamonds ?? 0;
        counter.refresh();
    }

    public static int getNumDiamonds() => instance?.numDiamonds ?? 0;

    public static int getTotalDiamonds() => instance?.totalDiamonds ?? 0;
}
