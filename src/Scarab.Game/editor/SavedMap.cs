using Host;

namespace MapEditor;

/// <summary>One row of the saved-map list: a map's name; a click selects that map.</summary>
public class SavedMap : Component
{
    public string id;
    public TextLabel text;
    public SavePanelController panel;

    /// <summary>Characters that fit on a row; a longer name is cut with "..".</summary>
    public const int SHOWN_CHARACTERS = 18;

    public void click() => panel.loadButton(id);

    public void show(string name) => text.text = fitted(name, SHOWN_CHARACTERS, false);

    /// <summary>A name cut to <paramref name="room"/> characters, keeping its start (or, while typing, its end).</summary>
    public static string fitted(string name, int room, bool keepEnd) =>
        name.Length <= room ? name : keepEnd ? ".." + name[^(room - 2)..] : name[..(room - 2)] + "..";
}
