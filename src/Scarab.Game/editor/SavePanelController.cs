using System.Collections;
using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// The saved-map panel: the selected map's name field, the add and bin buttons and a row for each
/// other map. The selected map is saved before another is selected or made, and by the timer. A
/// stored map that cannot be read opens as an empty grid and keeps its stored text until the player
/// draws on it; a grid the map checker refuses is never written.
/// </summary>
public class SavePanelController : Component
{
    public GameObject scroll;
    public GameObject panelRoot;
    public Func<GameObject, SavedMap> rowTemplate;
    public NameField currentMapInputField;
    public Button addButtonButton;
    public EditorController editor;

    public int _selectedMapId = -1;
    public List<string> _mapsIds = new();
    public readonly Dictionary<string, SavedMap> savedMapObject = new();
    public bool notUpdateMainText;
    bool addEnabled = true;
    /// <summary>The selected map's stored text could not be read; it is kept until the grid changes.</summary>
    bool keepingUnreadable;
    int versionAtLoad;
    int firstRow;

    public const float ROW_HEIGHT = 22, ROW_GAP = 2;
    const float DISABLED_ALPHA = 0.5f;

    EditorGenerateMap grid => editor.editorGenerateMap;
    /// <summary>The selected map's id as the store writes it ("-1" when none).</summary>
    public string selectedId => _selectedMapId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The game that won the selected map, stale or not; null when it was never won.</summary>
    public MapProof proof { get; private set; }

    /// <summary>Keeps <paramref name="won"/> as the selected map's proof (a won test game, or a way found for it).</summary>
    public void keepProof(MapProof won)
    {
        if (_selectedMapId == -1 || won == null) return;
        proof = won;
        SavedMapsStore.keepProof(selectedId, won);
    }

    public override void Start()
    {
        if (currentMapInputField != null) currentMapInputField.changed = mainTextChanged;
        _mapsIds = SavedMapsStore.readIds(out bool damaged);
        if (damaged) editor.showError(Texts.get("editor.storedListDamaged"));
        foreach (var id in _mapsIds) initRow(id);
        if (_mapsIds.Count > 0)
        {
            _selectedMapId = int.Parse(_mapsIds[0], System.Globalization.CultureInfo.InvariantCulture);
            loadSelectedMap();
        }
        else StartCoroutine(createNewMap2());
        editor.adjustZoom();
    }

    void initRow(string id)
    {
        var row = rowTemplate?.Invoke(scroll);
        if (row == null) return;
        row.id = id;
        row.panel = this;
        row.show(SavedMapsStore.name(id));
        savedMapObject[id] = row;
        updatePanelsHeight();
    }

    /// <summary>Lays the rows out in list order under the name field, the selected map's row left out, as many as fit.</summary>
    public void updatePanelsHeight()
    {
        if (scroll == null) return;
        float room = ScreenLayout.RectOf(scroll, out float unit).height / MathF.Max(unit, 1e-3f);
        int fit = Math.Max(1, (int)((room + ROW_GAP) / (ROW_HEIGHT + ROW_GAP)));
        int listed = 0;
        firstRow = Math.Clamp(firstRow, 0, Math.Max(0, _mapsIds.Count - 1 - fit));
        foreach (var id in _mapsIds)
        {
            if (!savedMapObject.TryGetValue(id, out var row)) continue;
            bool selected = id == selectedId;
            int place = listed - firstRow;
            row.gameObject.SetActive(!selected && place >= 0 && place < fit);
            if (selected) continue;
            listed++;
            var rt = row.GetComponent<RectTransform>();
            if (rt != null) rt.anchoredPosition = new Vector2(0, -place * (ROW_HEIGHT + ROW_GAP));
        }
    }

    /// <summary>The wheel over the list moves it by rows.</summary>
    public override void Update()
    {
        var wheel = Input.mouseScrollDelta.y;
        if (wheel == 0 || !pointerOver()) return;
        firstRow -= Math.Sign(wheel);
        updatePanelsHeight();
    }

    bool pointerOver()
    {
        if (panelRoot == null || !panelRoot.activeInHierarchy) return false;
        var r = ScreenLayout.RectOf(panelRoot, out _);
        return r.Contains((Vector2)Input.mousePosition);
    }

    /// <summary>The pointer is over the saved-map panel, so the wheel scrolls the list instead of zooming.</summary>
    public static bool pointerOverPanel() => EditorController.instance?.savePanelController is { } p && p.pointerOver();

    void loadSelectedMap()
    {
        notUpdateMainText = true;
        if (currentMapInputField != null) currentMapInputField.text = SavedMapsStore.name(selectedId);
        else notUpdateMainText = false;
        var text = SavedMapsStore.mapText(selectedId);
        proof = SavedMapsStore.proof(selectedId);
        keepingUnreadable = false;
        if (text.Length == 0) emptyGrid();
        else if (!grid.loadMap(text, out var error))
        {
            emptyGrid();
            keepingUnreadable = true;
            editor.showError(Texts.get("editor.storedMapUnreadable") + " (" + error + ")");
        }
        versionAtLoad = grid.version;
        editor.history?.open(selectedId);
        enableAddButton(true);
        sendSelectedMapToTop();
    }

    void emptyGrid()
    {
        grid.createEmptyMap(EditorGenerateMap.DEFAULT_WIDTH, EditorGenerateMap.DEFAULT_HEIGHT);
        editor.numDiamonds = 0;
    }

    void sendSelectedMapToTop()
    {
        int k = _mapsIds.IndexOf(selectedId);
        var list = new List<string> { selectedId };
        for (int i = 0; i < _mapsIds.Count; i++) if (i != k) list.Add(_mapsIds[i]);
        _mapsIds = list;
        SavedMapsStore.writeIds(_mapsIds);
        updatePanelsHeight();
    }

    IEnumerator createNewMap2()
    {
        yield return WaitForEndOfFrame.instance;
        var id = SavedMapsStore.newId(_mapsIds);
        if (id == null)
        {
            editor.showError(Texts.get("editor.mapsFull"));
            enableAddButton(true);
            yield break;
        }
        _selectedMapId = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
        _mapsIds.Insert(0, id);
        SavedMapsStore.writeIds(_mapsIds);
        var name = Util.getTime();
        SavedMapsStore.setName(id, name);
        initRow(id);
        loadSelectedMap();
        mainTextChanged();
        notUpdateMainText = true;
        if (currentMapInputField != null) currentMapInputField.text = name;
        else notUpdateMainText = false;
        editor.numDiamonds = 0;
        editor.adjustZoom();
    }

    public void addButton()
    {
        if (!addEnabled) return;
        save();
        StartCoroutine(createNewMap2());
        editor.adjustZoom();
        enableAddButton(false);
    }

    /// <summary>
    /// A map text from outside (the clipboard) becomes a new map, selected and named with the time. It
    /// is checked first: a text the loader refuses, or a store already holding 999 maps, changes nothing.
    /// </summary>
    public bool addMap(string text)
    {
        if (!MapText.tryParse(text, out _, out var error))
        {
            editor.showError(Texts.get("editor.pasteRefused") + ": " + error);
            return false;
        }
        save();
        var id = SavedMapsStore.add(text, Util.getTime(), first: true, out error);
        if (id == null)
        {
            editor.showError(error);
            return false;
        }
        _mapsIds = SavedMapsStore.readIds(out _);
        initRow(id);
        firstRow = 0;
        _selectedMapId = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
        loadSelectedMap();
        editor.adjustZoom();
        return true;
    }

    /// <summary>A row was clicked: that map is selected at the end of the frame.</summary>
    public void loadButton(string id) => StartCoroutine(loadButton2(id));

    IEnumerator loadButton2(string id)
    {
        yield return WaitForEndOfFrame.instance;
        select(id);
    }

    void select(string id)
    {
        save();
        firstRow = 0;
        _selectedMapId = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
        loadSelectedMap();
        editor.adjustZoom();
    }

    /// <summary>Deletes the selected map, unless it is the only one, and selects the next.</summary>
    public void binButton()
    {
        if (_mapsIds.Count > 1) StartCoroutine(binButton2());
    }

    IEnumerator binButton2()
    {
        yield return WaitForEndOfFrame.instance;
        var deleted = _mapsIds[0];
        _mapsIds.RemoveAt(0);
        SavedMapsStore.delete(deleted);
        SavedMapsStore.writeIds(_mapsIds);
        _selectedMapId = -1;
        select(_mapsIds[0]);
        if (savedMapObject.Remove(deleted, out var row)) GameObject.Destroy(row.gameObject);
        updatePanelsHeight();
    }

    /// <summary>The name field changed: the player's typing renames the map; a change made by selecting a map does not.</summary>
    public void mainTextChanged()
    {
        if (!notUpdateMainText && _selectedMapId != -1)
        {
            var name = currentMapInputField?.text ?? SavedMapsStore.name(selectedId);
            if (savedMapObject.TryGetValue(selectedId, out var row)) row.show(name);
            SavedMapsStore.setName(selectedId, name);
        }
        notUpdateMainText = false;
    }

    /// <summary>Writes the selected map and returns its text; null when nothing was written.</summary>
    public string save()
    {
        if (_selectedMapId == -1) return null;
        var text = grid.getCurrentMapString();
        if (!MapText.tryParse(text, out _, out var error))
        {
            editor.showError(Texts.get("editor.mapNotSaved") + " (" + error + ")");
            return null;
        }
        if (keepingUnreadable && grid.version == versionAtLoad) return null;
        keepingUnreadable = false;
        SavedMapsStore.saveMap(selectedId, text);
        return text;
    }

    public void activate(bool activate)
    {
        if (panelRoot != null) panelRoot.SetActive(activate);
    }

    public void enableAddButton(bool enable)
    {
        if (addEnabled == enable) return;
        addEnabled = enable;
        if (addButtonButton != null) EditorLook.setAlpha(addButtonButton.gameObject, enable ? 1 : DISABLED_ALPHA);
    }

    public bool addButtonEnabled => addEnabled;
}
