using Host;

/// <summary>
/// Shown when the level is lost: its pictures fade in over three seconds of game time, and its
/// button (or Enter, its keyboard default) rebuilds the same level.
/// </summary>
public class RestartMenu : Component
{
    public const float APPEAR_TIME = 3.0f;

    public List<SpriteRenderer> appearImages = new();
    public List<Color> targetColor = new();
    public new float time;
    public bool transition;

    public override void Start()
    {
        appearImages = gameObject.GetComponentsInChildren<SpriteRenderer>(true);
        targetColor = appearImages.ConvertAll(r => r.color);
        transition = true;
        show(0);
    }

    public override void Update()
    {
        // not Space: it shoots, and may well be held as the level is lost
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
        {
            restartButton();
            return;
        }
        if (!transition) return;
        time = Math.Min(1, time + base.time.deltaTime / APPEAR_TIME);
        show(time);
        if (time >= 1) transition = false;
    }

    void show(float amount)
    {
        for (int i = 0; i < appearImages.Count; i++)
        {
            var c = targetColor[i];
            appearImages[i].color = new Color(c.r, c.g, c.b, c.a * amount);
        }
    }

    public void restartButton()
    {
        GameObject.Destroy(gameObject);
        MapLoader.instance.restart();
    }
}
