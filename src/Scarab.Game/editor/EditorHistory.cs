using Common;
using Host;

namespace MapEditor;

/// <summary>
/// Undo and redo for the open map. A step is the map text before a change; a change made while a
/// finger or the mouse button is down (a drag of painting, a pressed resize button) ends when the
/// pointer lifts, so it comes back as one step. Selecting another map starts an empty history; a test
/// game keeps the map open, so its history is kept in the run for the editor's return to the same map.
/// </summary>
public class EditorHistory : Component
{
    /// <summary>Steps kept each way; the oldest goes first.</summary>
    public const int MAX_STEPS = 1000;

    public EditorController editor;
    /// <summary>The undo and redo buttons, faded while they have nothing to do.</summary>
    public GameObject undoButton, redoButton;
    const float IDLE_ALPHA = 0.5f;
    int shownButtons = -1;

    /// <summary>The steps of one open map, and the map text after the last of them.</summary>
    sealed class Steps
    {
        public string mapId;
        public readonly LinkedList<string> undo = new(), redo = new();
        public string committed;
    }

    static readonly Global<Steps> kept = new();
    Steps steps = new();
    int committedVersion = -1;

    LinkedList<string> undoSteps => steps.undo;
    LinkedList<string> redoSteps => steps.redo;
    string committed { get => steps.committed; set => steps.committed = value; }

    EditorGenerateMap grid => editor.editorGenerateMap;

    public int undoCount => undoSteps.Count + (pendingChange ? 1 : 0);
    public int redoCount => pendingChange ? 0 : redoSteps.Count;

    bool pendingChange => committed != null && grid.version != committedVersion;

    /// <summary>
    /// Map <paramref name="mapId"/> was just put on the grid: its history goes on when the editor comes
    /// back to it as it was left (after a test game), otherwise nothing before it can be undone.
    /// </summary>
    public void open(string mapId)
    {
        var text = grid.getCurrentMapString();
        var before = kept.Value;
        steps = before != null && before.mapId == mapId && before.committed == text ? before : new Steps { mapId = mapId };
        kept.Value = steps;
        committed = text;
        committedVersion = grid.version;
    }

    /// <summary>The map is closed (the editor is left for the menu): its history goes.</summary>
    public void close() => kept.Value = null;

    public override void Update()
    {
        if (!EditorControls.anyPointerDown()) commit();
        int state = (undoCount > 0 ? 1 : 0) + (redoCount > 0 ? 2 : 0);
        if (state == shownButtons) return;
        shownButtons = state;
        if (undoButton != null) EditorLook.setAlpha(undoButton, undoCount > 0 ? 1 : IDLE_ALPHA);
        if (redoButton != null) EditorLook.setAlpha(redoButton, redoCount > 0 ? 1 : IDLE_ALPHA);
    }

    /// <summary>Ends the step going on: what changed since the last one becomes a step of its own.</summary>
    public void commit()
    {
        if (committed == null)
        {
            open(null);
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
