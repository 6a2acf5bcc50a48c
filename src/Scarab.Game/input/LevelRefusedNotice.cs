using System.Text;
using Host;

/// <summary>
/// Said on the screen when the level's text is missing or refused: what is wrong, then back to the
/// menu at a key press or a click (or by itself after a while).
/// </summary>
public class LevelRefusedNotice : Component
{
    public const string TITLE = "This level cannot be played";
    const float SHOWN_SECONDS = 10;
    const int LINE_LENGTH = 64;

    public string error;
    float shownAt;

    /// <summary>Shows the notice when the loader refused the level; true when it did.</summary>
    public static bool showIfRefused()
    {
        var loader = MapLoader.instance;
        if (loader == null || loader.loadError == null) return false;
        var obj = ScreenUi.canvas("LevelRefused", 40);
        var veil = ScreenUi.image(obj, "Veil", "Sprites/Game/bigPause", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, Color.white);
        ScreenUi.fill(veil.gameObject);
        ScreenUi.label(obj, "Title", TITLE, 24, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(600, 30), Color.FromBytes(255, 214, 110));
        ScreenUi.label(obj, "Error", wrap(loader.loadError), 12, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(600, 80), Color.white);
        ScreenUi.label(obj, "Hint", "Press a key to go back", 12, new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(600, 16), Color.white);
        obj.AddComponent<LevelRefusedNotice>().error = loader.loadError;
        return true;
    }

    /// <summary>Breaks <paramref name="text"/> at spaces into lines of at most <see cref="LINE_LENGTH"/> characters.</summary>
    public static string wrap(string text)
    {
        var result = new StringBuilder();
        int lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            int lineLength = result.Length - lineStart;
            if (lineLength > 0 && lineLength + 1 + word.Length > LINE_LENGTH)
            {
                result.Append('\n');
                lineStart = result.Length;
            }
            else if (lineLength > 0) result.Append(' ');
            result.Append(word);
        }
        return result.ToString();
    }

    public override void Start() => shownAt = time.unscaledTime;

    public override void Update()
    {
        if (Input.anyKeyDown || time.unscaledTime > shownAt + SHOWN_SECONDS) host.Scenes.LoadScene("menu");
    }
}
