using Host;

namespace MapEditor;

/// <summary>
/// The editor's keyboard shortcuts: Ctrl+Z undoes, Ctrl+Y and Ctrl+Shift+Z redo, Ctrl+C copies the
/// map's text, Ctrl+V pastes one as a new map, F1 opens the palettes' legend. Not while the help is up or a name is typed.
/// </summary>
public class EditorKeys : Component
{
    public EditorController editor;

    // a modifier pressed and let go within the frame of the key still counts
    static bool held(KeyCode k) => Input.GetKey(k) || Input.GetKeyDown(k);

    static bool control => held(KeyCode.LeftControl) || held(KeyCode.RightControl) || held(KeyCode.LeftCommand) || held(KeyCode.RightCommand);

    static bool shift => held(KeyCode.LeftShift) || held(KeyCode.RightShift);

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F1) && !EditorHelp.shown) editor.legend?.toggle();
        if (!control || EditorHelp.shown || editor.savePanelController?.currentMapInputField is { editing: true }) return;
        if (Input.GetKeyDown(KeyCode.Z))
        {
            if (shift) editor.redo();
            else editor.undo();
        }
        else if (Input.GetKeyDown(KeyCode.Y)) editor.redo();
        else if (Input.GetKeyDown(KeyCode.C)) editor.copyMap();
        else if (Input.GetKeyDown(KeyCode.V)) editor.pasteMap();
    }
}
