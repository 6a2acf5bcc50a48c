using Host;

/// <summary>
/// Put on an object with a text: at start the text becomes <see cref="text"/> when the texts are in
/// Spanish, and the component removes itself.
/// </summary>
public class SpanishText : Component
{
    public string text = "";

    /// <summary>The system speaks Spanish, Basque or Catalan.</summary>
    public static bool isSpanish() =>
        Application.systemLanguage is SystemLanguage.Spanish or SystemLanguage.Basque or SystemLanguage.Catalan;

    public override void Start()
    {
        Destroy(this);
        if (!Language.spanish) return;
        var label = GetComponent<TextLabel>();
        if (label != null) label.text = text;
    }
}
