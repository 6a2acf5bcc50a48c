using System.Globalization;
using System.Text;
using Host;

namespace MapEditor;

/// <summary>
/// The check button's list: the map loaded with the game's own loader, its errors and warnings in the
/// texts of check-map, each numbered, with the same number in a red frame on the cell it is about. The
/// list is of the map as it was checked: a change to the grid, a click on the list or the back key
/// takes it away.
/// </summary>
public class CheckPanel : Component
{
    public const int SHOWN_NOTES = 8;
    /// <summary>The width a character of the list takes, on average; a line breaks at a space before it leaves the plate.</summary>
    const float CHARACTER_WIDTH = 5;
    const float LINE_HEIGHT = 12, PADDING = 10;
    static readonly Color markColor = Color.FromBytes(255, 70, 60);

    static readonly Global<CheckPanel> open = new();
    public static bool shown => open.Value is { destroyed: false } p && p.plate.activeSelf;

    public EditorController editor;
    public GameObject plate;
    public TextLabel title, body;
    GameObject marks;
    int checkedVersion;

    /// <summary>What the last check found.</summary>
    public IReadOnlyList<MapNote> notes { get; private set; } = Array.Empty<MapNote>();

    public override void Awake() => open.Value = this;

    public override void OnDestroy()
    {
        if (open.Value == this) open.Value = null;
    }

    public void check()
    {
        var grid = editor.editorGenerateMap;
        MapCheck.run(grid.getCurrentMapString(), false, true, out var found);
        notes = found;
        checkedVersion = grid.version;
        title.text = found.Count == 0 ? Texts.get("editor.checkClean") : Texts.get("editor.checkFound", number(found.Count));
        var text = new StringBuilder();
        int lines = 0;
        for (int i = 0; i < found.Count && i < SHOWN_NOTES; i++)
            foreach (var line in wrap(number(i + 1) + "  " + found[i].text, lineCharacters))
            {
                text.Append(line).Append('\n');
                lines++;
            }
        if (found.Count > SHOWN_NOTES)
        {
            text.Append(Texts.get("editor.checkMore", number(found.Count - SHOWN_NOTES)));
            lines++;
        }
        body.text = text.ToString().TrimEnd('\n');
        var rt = plate.GetComponent<RectTransform>();
        rt.sizeDelta = new Vector2(rt.sizeDelta.x, 2 * PADDING + LINE_HEIGHT * (lines + 1) + (lines > 0 ? 4 : 0));
        plate.SetActive(true);
        markCells(found);
    }

    void markCells(List<MapNote> found)
    {
        if (marks != null) GameObject.Destroy(marks);
        marks = new GameObject("CheckMarks");
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].cell is not { } c) continue;
            var at = new Vector2(c.x - 1, c.y - 1);
            var frame = new GameObject("Mark", marks) { localPosition = new Vector3(at.x, at.y, MARK_DEPTH) }.AddComponent<SpriteRenderer>();
            frame.sprite = EditorLook.sprite(EditorLook.SELECTED);
            frame.color = markColor;
            EditorLook.label(marks, number(i + 1), new Vector2(at.x, at.y + 0.2f), 0.5f, markColor, MARK_DEPTH - 0.1f);
        }
    }

    public void close()
    {
        plate.SetActive(false);
        if (marks != null) GameObject.Destroy(marks);
        marks = null;
    }

    public override void Update()
    {
        if (!plate.activeSelf) return;
        if (editor.editorGenerateMap.version != checkedVersion || global::Util.clickBackButton()) close();
    }

    /// <summary>Characters a line holds in the plate's present width.</summary>
    int lineCharacters => Math.Max(20, (int)((plate.GetComponent<RectTransform>().sizeDelta.x - 2 * PADDING) / CHARACTER_WIDTH));

    /// <summary>The title and the lines follow the plate's width (set by the top bar's lay-out); a shown list is broken again.</summary>
    public void fitWidth()
    {
        var t = title.GetComponent<RectTransform>();
        t.sizeDelta = new Vector2(plate.GetComponent<RectTransform>().sizeDelta.x - 2 * PADDING, t.sizeDelta.y);
        if (plate.activeSelf && editor.editorGenerateMap.version == checkedVersion) check();
    }

    /// <summary>A long note broken at spaces into lines of at most <paramref name="characters"/>, the later ones indented.</summary>
    static IEnumerable<string> wrap(string note, int characters)
    {
        var rest = note;
        while (rest.Length > characters)
        {
            int cut = rest.LastIndexOf(' ', characters);
            if (cut <= 0) cut = characters;
            yield return rest[..cut];
            rest = "    " + rest[cut..].TrimStart();
        }
        yield return rest;
    }

    static string number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>In front of the cells and their numbers.</summary>
    const float MARK_DEPTH = -2;
}
