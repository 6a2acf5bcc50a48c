using Common;
using Host;

namespace MapEditor;

/// <summary>
/// Undo and redo for the open map. A step is the map text before a change; a change made while a
/// finger or the mouse button is down (a drag of painting, a pressed resize button) ends when the
/// pointer lifts, so it comes back as one step. Selecting another map starts an empty history.
/// </summary>
public class EditorHistory : Component
{
    /// <summary>Steps kept each way; the oldest goes first.</summary>
    public const int MAX_STEPS = 1000;

    public EditorController editor;
    readonly LinkedList<string> undoSteps = new(), redoSteps = new();
    /// <summary>The map text after the last step, and the grid version it was read at.</summary>
    string committed;
    int committedVersion = -1;

    EditorGenerateMap grid => editor.editorGenerateMap;

    public int undoCount => undoSteps.Count + (pendingChange ? 1 : 0);
    public int redoCount => pendingChange ? 0 : redoSteps.Count;

    bool pendingChange => committed != null && grid.version != committedVersion;

    /// <summary>The map on the grid was just selected: nothing before it can be undone.</summary>
    public void reset()
    {
        undoSteps.Clear();
        redoSteps.Clear();
        committed = grid.getCurrentMapString();
        committedVersion = grid.version;
    }

    public override void Update()
    {
        if (!EditorControls.anyPointerDown()) commit();
    }

    /// <summary>Ends the step going on: what changed since the last one becomes a step of its own.</summary>
    public void commit()
    {
        if (committed == null)
        {
            reset();
            return;
        }
        if (grid.version == committedVersion) return;
        committedVersion = grid.version;
        var now = grid.getCurrentMapString();
        if (now == committed) return;
        push(undoSteps, committed);
        redoSteps.Clear();
        committed = now;
    }

    public bool undo() => step(undoSteps, redoSteps);

    public bool redo() => step(redoSteps, undoSteps);

    bool step(LinkedList<string> from, LinkedList<string> to)
    {
        commit();
        if (from.Count == 0) return false;
        var text = from.Last.Value;
        from.RemoveLast();
        push(to, committed);
        restore(text);
        return true;
    }

    void restore(string text)
    {
        int width = grid.width, height = grid.height;
        grid.loadMap(text, out _);
        // the players' remembered cells may no longer hold them: painting looks for them again
        editor.lastPlayerPos = new Point(-1, -1);
        editor.lastPlayer2Pos = new Point(-1, -1);
        committed = text;
        committedVersion = grid.version;
        if (grid.width != width || grid.height != height) editor.adjustZoom();
    }

    static void push(LinkedList<string> steps, string text)
    {
        steps.AddLast(text);
        if (steps.Count > MAX_STEPS) steps.RemoveFirst();
    }
}
