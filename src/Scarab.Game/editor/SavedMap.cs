using Host;

namespace MapEditor;

/// <summary>One row of the saved-map list: a map's name; a click selects that map.</summary>
public class SavedMap : Component
{
    public string id;
    public TextLabel text;
    public SavePanelController panel;

    public void click() => panel.loadButton(id);
}
