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
        if (instance == this) instance = null;
    }

    void refresh() => counterText.text = labelText(numDiamonds, totalDiamonds);

    public static string labelText(int diamonds, int total) =>
        diamonds.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);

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
        counter.totalDiamonds = MapLoader.instance?.totalDiamonds ?? 0;
        counter.refresh();
    }

    public static int getNumDiamonds() => instance?.numDiamonds ?? 0;

    public static int getTotalDiamonds() => instance?.totalDiamonds ?? 0;
}
