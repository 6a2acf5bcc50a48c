using System.Globalization;
using System.Text;
using Common;
using Host;

namespace MapEditor;

/// <summary>
/// The editor grid: width × height cells without the border the game adds, cell (0, 0) at the
/// bottom left, each at world position (x, y). It writes the grid as a map text and reads one back.
/// </summary>
public class EditorGenerateMap : Component
{
    public const int DEFAULT_WIDTH = 20, DEFAULT_HEIGHT = 15;
    const float BORDER_MARGIN = 0.2f;

    public int width, height;
    public EditorTile[,] map = new EditorTile[0, 0];
    /// <summary>The built-in level the developer save writes.</summary>
    public int currentMap = 1;
    public GameObject background, backgroundBorders;
    public MEData data;
    public EditorController controller;
    /// <summary>Counts the changes of the grid (paint, numbers, new grids), so a save can tell an untouched grid.</summary>
    public int version { get; private set; }

    readonly List<EditorTile> combinedThisPress = new();

    static string twoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    public bool inside(Point p) => p.x >= 0 && p.y >= 0 && p.x < width && p.y < height;

    public void changed() => version++;

    /// <summary>Remembers a cell that took a grass combination in the press going on.</summary>
    public void touchedThisPress(EditorTile t) => combinedThisPress.Add(t);

    public override void Update()
    {
        if (combinedThisPress.Count == 0 || EditorControls.anyPointerDown()) return;
        foreach (var t in combinedThisPress) if (!t.destroyed) t.firstTouch = false;
        combinedThisPress.Clear();
    }

    /// <summary>Replaces the grid with an empty one of <paramref name="newWidth"/> × <paramref name="newHeight"/>.</summary>
    public void createEmptyMap(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
        foreach (var child in gameObject.Children.ToArray()) GameObject.Destroy(child);
        combinedThisPress.Clear();
        map = new EditorTile[width, height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                map[x, y] = EditorTile.create(this, x, y);
        var centre = new Vector2((width - 1) / 2f, (height - 1) / 2f);
        EditorLook.fit(background, centre, width, height);
        EditorLook.fit(backgroundBorders, centre, width + BORDER_MARGIN, height + BORDER_MARGIN);
        changed();
    }

    /// <summary>
    /// Replaces the grid with the map of <paramref name="text"/>. A text the map checker refuses leaves
    /// the grid as it was and gives the checker's reason.
    /// </summary>
    public bool loadMap(string text, out string error)
    {
        if (!MapText.tryParse(text, out var parsed, out error))
        {
            Debug.LogWarning(Texts.get("editor.mapUnreadable") + ": " + error);
            return false;
        }
        createEmptyMap(parsed.width, parsed.height);
        int diamonds = 0;
        var numbered = new List<EditorTile>();
        var body = parsed.body;
        int index = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                char c = body[index++];
                var cell = map[x, y];
                cell.setType(c);
                if (c == data.nothingType) continue;
                if (c is DataSave.COIN or DataSave.COIN_GRASS) diamonds++;
                if (EditorTile.hasNum(c)) numbered.Add(cell);
                if (data.find(c) == null) Debug.LogWarning("No se reconoce el simbolo '" + c + "'");
            }
        foreach (var cell in numbered)
        {
            if (index < body.Length) cell.tileNum.num = U.toInt(body[index++]);
            else Debug.LogError(MapLoader.MISSING_CONNECTIONS);
        }
        controller.numDiamonds = diamonds;
        return true;
    }

    public string getCurrentMapString()
    {
        var text = getCurrentMapString_NumsApart(out var nums);
        return text + nums;
    }

    /// <summary>The map text without its connection digits, which come apart in <paramref name="nums"/>.</summary>
    public string getCurrentMapString_NumsApart(out string nums)
    {
        var text = new StringBuilder(MapText.HEADER_LENGTH + width * height);
        var digits = new StringBuilder();
        text.Append(twoDigits(width)).Append(twoDigits(height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var cell = map[x, y];
                text.Append(cell.type);
                if (cell.hasNumConnection) digits.Append(U.toChar(cell.tileNum.num));
            }
        nums = digits.ToString();
        return text.ToString();
    }

    /// <summary>The last cell holding <paramref name="type"/>, columns from the left and each from the bottom; (-1, -1) when none.</summary>
    public Point findLast(char type)
    {
        var found = new Point(-1, -1);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (map[x, y].type == type) found = new Point(x, y);
        return found;
    }

    /// <summary>Paints grass over a whole edge: the left or right column, the top or bottom row.</summary>
    public void clearLine(EDirection dir)
    {
        bool column = dir is EDirection.left or EDirection.right;
        int fixedAt = dir switch
        {
            EDirection.left or EDirection.down => 0,
            EDirection.right => width - 1,
            _ => height - 1,
        };
        int count = column ? height : width;
        for (int i = 0; i < count; i++)
        {
            var cell = column ? map[fixedAt, i] : map[i, fixedAt];
            cell.firstTouch = false;
            cell.updateSprite(DataSave.GRASS);
        }
    }

    /// <summary>
    /// Developer tool: writes <paramref name="mapData"/> as the built-in level <see cref="currentMap"/>,
    /// to a fixed file name inside the data folder (written aside, then moved over the old one).
    /// </summary>
    public void saveMapInFile(string mapData)
    {
        string number = currentMap.ToString(CultureInfo.InvariantCulture);
        var folder = Path.Combine(Application.persistentDataPath, "Resources", "Maps");
        var path = Path.Combine(folder, "map" + number + ".txt");
        Directory.CreateDirectory(folder);
        if (File.Exists(path)) Debug.Log("Deleting Map" + number + ": " + File.ReadAllText(path));
        var aside = path + ".tmp";
        File.WriteAllText(aside, mapData);
        File.Move(aside, path, overwrite: true);
        Debug.Log("  Saving Map" + number + ": " + mapData);
    }
}
