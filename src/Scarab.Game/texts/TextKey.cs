using Host;

/// <summary>Marks a text as the table's <see cref="key"/>, so that it can be shown again in another language.</summary>
public class TextKey : Component
{
    public string key;

    public void refresh()
    {
        var label = GetComponent<TextLabel>();
        if (label != null) label.text = Texts.get(key);
    }

    /// <summary>Shows every marked text of the running screens in the current language.</summary>
    public static void refreshAll()
    {
        foreach (var root in HostContext.Current.RootObjects)
            foreach (var k in root.GetComponentsInChildren<TextKey>(true)) k.refresh();
    }
}
