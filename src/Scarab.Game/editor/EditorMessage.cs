using Host;

namespace MapEditor;

/// <summary>A line of text over the editor that tells the player what went wrong, for a few seconds.</summary>
public class EditorMessage : Component
{
    const float SHOWN_SECONDS = 6;
    public TextLabel label;
    public GameObject plate;
    float hideAt;

    public string shownText => label != null && plate.activeSelf ? label.text : null;

    public void show(string text)
    {
        label.text = text;
        plate.SetActive(true);
        hideAt = time.unscaledTime + SHOWN_SECONDS;
    }

    public override void Update()
    {
        if (plate.activeSelf && time.unscaledTime >= hideAt) plate.SetActive(false);
    }
}
