using Host;

namespace MapEditor;

/// <summary>The editor's keyboard shortcuts: Ctrl+Z undoes, Ctrl+Y and Ctrl+Shift+Z redo. Not while the help is up or a name is typed.</summary>
public class EditorKeys : Component
{
    public EditorController editor;

    static bool control => Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)
        || Input.GetKey(KeyCode.LeftCommand) || Input.GetKey(KeyCode.RightCommand);

    static bool shift => Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);

    public override void Update()
    {
        if (!control || EditorHelp.shown || editor.savePanelController?.currentMapInputField is { editing: true }) return;
        if (Input.GetKeyDown(KeyCode.Z))
        {
            if (shift) editor.redo();
            else editor.undo();
        }
        else if (Input.GetKeyDown(KeyCode.Y)) editor.redo();
    }
}
