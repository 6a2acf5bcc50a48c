using Host;

/// <summary>
/// The level's heads-up layer: the diamond counter beside the world's gem at the top left, the game
/// clock at the top (when the clock setting is on) and the sound-off sign. The counter and the clock
/// keep their own labels; this gives them their place on the screen.
/// </summary>
public class GameHud : Component
{
    const float FONT = 12;
    static readonly Color gold = Color.FromBytes(255, 214, 110);

    public static void build() => ScreenUi.canvas("Hud", 0).AddComponent<GameHud>();

    public override void Start()
    {
        var hud = gameObject;
        var plate = ScreenUi.image(hud, "CounterPlate", "Sprites/Game/bigPause", new Vector2(0, 1), new Vector2(6, -6), new Vector2(64, 24), new Color(1, 1, 1, 0.8f));
        plate.gameObject.GetComponent<RectTransform>().pivot = new Vector2(0, 1);
        var counter = Counter.instance;
        if (counter != null)
        {
            counter.gameObject.SetParent(hud);
            ScreenUi.fill(counter.gameObject);
            ScreenUi.place(counter.counterText.gameObject, new Vector2(0, 1), new Vector2(12, -18), new Vector2(34, 16)).pivot = new Vector2(0, 0.5f);
            ScreenUi.style(counter.counterText, counter.counterText.text, FONT, Color.white, TextAnchor.MiddleRight);
            ScreenUi.place(counter.counterImage.gameObject, new Vector2(0, 1), new Vector2(48, -18), new Vector2(16, 16)).pivot = new Vector2(0, 0.5f);
        }
        var controller = GameController.instance;
        if (controller == null) return;
        ScreenUi.place(controller.gameTimeText.gameObject, new Vector2(0.5f, 1), new Vector2(-2, -16), new Vector2(60, 16)).pivot = new Vector2(1, 0.5f);
        ScreenUi.style(controller.gameTimeText, "", FONT, gold, TextAnchor.MiddleRight);
        ScreenUi.place(controller.gameTimeText2.gameObject, new Vector2(0.5f, 1), new Vector2(-2, -17), new Vector2(20, 12)).pivot = new Vector2(0, 0.5f);
        ScreenUi.style(controller.gameTimeText2, "", FONT * 0.75f, gold, TextAnchor.MiddleLeft);
        controller.gameTimeText.gameObject.SetParent(hud);
        controller.gameTimeText2.gameObject.SetParent(hud);
        var sound = controller.soundDisabled;
        sound.SetParent(hud);
        ScreenUi.place(sound, new Vector2(0, 1), new Vector2(22, -46), new Vector2(20, 20));
    }
}
