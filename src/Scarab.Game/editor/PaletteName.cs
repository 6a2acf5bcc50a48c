using Host;

namespace MapEditor;

/// <summary>The name a palette button goes by, as a key of the texts: shown under the mouse and in the legend.</summary>
public class PaletteName : Component
{
    public string key;

    public string text => Texts.get(key);

    /// <summary>Names <paramref name="button"/> by the text key "palette." + <paramref name="name"/>.</summary>
    public static void tag(GameObject button, string name) => button.AddComponent<PaletteName>().key = "palette." + name;
}
