using System.Globalization;
using Host;

namespace MapEditor;

/// <summary>
/// The "find a way" button: runs the game's own search on the open map in the background, shows how
/// far it has come over the proof line (a bar and the diamonds held), cancels on a second click, and
/// keeps a way found as the map's proof ("the game found a way: 31.2 s, 14 of 14 diamonds").
/// </summary>
public class FindWay : Component
{
    /// <summary>Candidate orders per search: a budget gives the same way for the same map every time.</summary>
    public const long BUDGET = 400_000;
    public const double SECONDS = 60;

    public EditorController editor;
    public TextLabel buttonLabel;
    public GameObject plate;
    public TextLabel label;
    public RectTransform bar;
    public float barWidth;

    Task<SolveResult> search;
    CancellationTokenSource cancel;
    volatile SolveProgress progress;
    string searchedMap, searchedId;

    public bool searching => search != null;

    public void click()
    {
        if (search != null)
        {
            cancel.Cancel();
            return;
        }
        var panel = editor.savePanelController;
        var text = panel?.save();
        if (text == null || !MapText.tryParse(text, out _, out _))
        {
            editor.showError(Texts.get("editor.mapNotPlayed"));
            return;
        }
        searchedMap = text;
        searchedId = panel.selectedId;
        progress = null;
        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        var options = new SolveOptions(BUDGET, SECONDS, threads: Math.Max(1, Environment.ProcessorCount - 1));
        search = Task.Run(() => Solver.solve(() => HeadlessGame.loadMap(text, false), options, p => progress = p, token));
        buttonLabel.text = Texts.get("editor.findWayCancel");
        show(0, 0);
        plate.SetActive(true);
    }

    public override void Update()
    {
        if (search == null) return;
        if (!search.IsCompleted)
        {
            if (progress is { } p) show(Math.Max((double)p.tried / BUDGET, p.seconds / SECONDS), p.finished ? p.bestDiamonds : p.mostDiamondsHeld);
            return;
        }
        var done = search;
        bool cancelled = cancel.IsCancellationRequested;
        search = null;
        cancel.Dispose();
        cancel = null;
        plate.SetActive(false);
        buttonLabel.text = Texts.get("editor.findWay");
        if (done.IsFaulted)
        {
            editor.showError(Texts.get("editor.findWayFailed", done.Exception.GetBaseException().Message));
            return;
        }
        var found = done.IsCanceled ? null : done.Result;
        if (found is { finished: true }) keep(MapProof.won(searchedMap, found.replay, found.gameTime, found.diamonds, found: true));
        else editor.showError(Texts.get(cancelled ? "editor.findWayCancelled" : "editor.findWayNone"));
    }

    /// <summary>The selected map takes the proof at once; a map left meanwhile finds it in the store.</summary>
    void keep(MapProof proof)
    {
        var panel = editor.savePanelController;
        if (panel.selectedId == searchedId) panel.keepProof(proof);
        else if (SavedMapsStore.readIds(out _).Contains(searchedId)) SavedMapsStore.keepProof(searchedId, proof);
    }

    void show(double done, int diamonds)
    {
        float width = barWidth * (float)Math.Clamp(done, 0, 1);
        bar.sizeDelta = new Vector2(width, bar.sizeDelta.y);
        label.text = Texts.get("editor.findWaySearching", (progress?.seconds ?? 0).ToString("0", CultureInfo.InvariantCulture),
            diamonds.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnDestroy() => cancel?.Cancel();
}
