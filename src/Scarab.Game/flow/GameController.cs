using System.Globalization;
using Common;
using Host;

/// <summary>
/// Starts play at the first wish of an attempt, shows the game clock and puts up the buffs the
/// player brought into the level.
/// </summary>
public class GameController : Component
{
    static readonly Global<GameController> current = new();
    public static GameController instance { get => current.Value; set => current.Value = value; }

    const string SOUND_OFF_SPRITE = "Sprites/Menu/soundOff";

    /// <summary>The mummies' decision components, filled by the loader.</summary>
    public List<MummyIA> mummys = new();
    public TextLabel gameTimeText, gameTimeText2;
    public GameObject soundDisabled;
    /// <summary>The time scale while playing.</summary>
    public float gameSpeed;

    /// <summary>The time scale to resume at after a pause: a replay's chosen playback speed, else the game's.</summary>
    public float resumeSpeed => ModeManager.instance is { mode: EMode.replay, replayMode: { enabled: true } replay } ? replay.playSpeed : gameSpeed;
    int shownTenths = -1;

    public override void Awake()
    {
        instance = this;
        Hud.makeLayer(gameObject);
        soundDisabled = Hud.place(gameObject, "SoundDisabled", Hud.topRight, new Vector2(-40, -40), new Vector2(56, 56));
        soundDisabled.AddComponent<SpriteRenderer>().sprite = Assets.Load<Sprite>(SOUND_OFF_SPRITE);
        soundDisabled.SetActive(!Dat.soundEnabled);
        Dat.hideElements = Dat.getBuff(Dat.BUFF_EYE) > 0;
        // Minutes and seconds left of the screen's centre line, the tenths smaller just right of it.
        gameTimeText = clockLabel("GameTime", new Vector2(-60, -16), TextAnchor.MiddleRight, Hud.LABEL_SIZE);
        gameTimeText2 = clockLabel("GameTime2", new Vector2(62, -22), TextAnchor.MiddleLeft, Hud.LABEL_SIZE * 0.7f);
        gameSpeed = Hack.reducedSpeed;
    }

    TextLabel clockLabel(string labelName, Vector2 offset, TextAnchor alignment, float size)
    {
        var label = Hud.place(gameObject, labelName, Hud.top, offset, new Vector2(120, size * 1.2f));
        label.SetActive(Dat.showTime);
        return Hud.label(label, alignment, size);
    }

    public override void Start()
    {
        if (Util.MULTIPLAYER == EMultiplayer.client) EventManager.instance.addEvent(0, activateBuffs);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The first move or shot of an attempt: the game clock starts running.</summary>
    public void startGame()
    {
        time.timeScale = gameSpeed;
        if (ModeManager.instance.mode != EMode.normal) return;
        // At once rather than as a zero-delay event: the step that started the game is taken later in
        // this same frame, and it must already see the shoes (the recording then opens with the buffs).
        initPlayerBuffs();
    }

    void initPlayerBuffs() =>
        Player.player0.playerBuffs.initBuffs(Dat.getBuff(Dat.BUFF_SHIELD) > 0, Dat.getBuff(Dat.BUFF_SHOES) > 0, Dat.getBuff(Dat.BUFF_BOMB) > 0);

    /// <summary>On the two-player client the buffs are asked of the server, which puts them up for the second player.</summary>
    public void activateBuffs()
    {
        var orders = UserOrders.instance;
        if (Dat.getBuff(Dat.BUFF_SHIELD) > 0) orders.executeOrder(EOrders.activateBuff, "1");
        if (Dat.getBuff(Dat.BUFF_SHOES) > 0) orders.executeOrder(EOrders.activateBuff, "2");
        if (Dat.getBuff(Dat.BUFF_BOMB) > 0) orders.executeOrder(EOrders.activateBuff, "3");
    }

    public void restart()
    {
        if (JarEffect.effectEnabled) Destroy(GetComponent<JarEffect>());
    }

    public override void Update()
    {
        if (!Dat.showTime) return;
        int now = EventManager.instance.gameTime;
        // The labels change ten times a second; the texts are made only then.
        if (now / 100 == shownTenths) return;
        shownTenths = now / 100;
        gameTimeText.text = clockText(now);
        gameTimeText2.text = tenthsText(now);
    }

    /// <summary>Minutes and seconds, two digits each: 65432 ms reads 01:05.</summary>
    public static string clockText(int gameTimeMs) => TimeSpan.FromMilliseconds(gameTimeMs).ToString("mm':'ss", CultureInfo.InvariantCulture);

    /// <summary>The tenths of a second after a colon: 65432 ms reads :4.</summary>
    public static string tenthsText(int gameTimeMs) => ":" + (gameTimeMs / 100 % 10).ToString(CultureInfo.InvariantCulture);
}
