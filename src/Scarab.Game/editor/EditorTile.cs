using Common;
using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// One cell of the editor grid: its map character, its picture and, for teleports, switches, blocks
/// and spikes, the marker with its connection number. Painting combines grass with the bomb, the
/// diamond, the key and the ladder laid on it, and keeps one cell of each player.
/// </summary>
public class EditorTile : Component
{
    /// <summary>The touch layer of the cells and the palette buttons.</summary>
    public const int TOUCH_LAYER = 8;

    static readonly (char item, char onGrass)[] grassCombinations =
    {
        (DataSave.BOMB, DataSave.BOMB_GRASS), (DataSave.COIN, DataSave.COIN_GRASS),
        (DataSave.KEY, DataSave.KEY_GRASS), (DataSave.LADDER, DataSave.LADDER_GRASS),
    };

    public char type;
    public SpriteRenderer spriteRenderer;
    SpriteRenderer overlayRenderer;
    public int posX, posY;
    public MEData _data;
    public EditorGenerateMap grid;
    /// <summary>Became a grass combination during the press going on; the grid clears it when the pointer lifts.</summary>
    public bool firstTouch;
    public bool hasNumConnection;
    public EditorTileNum tileNum;
    ButtonExtended button;

    public static bool hasNum(char type) => DataSave.hasTileNum.Contains(type);

    static bool isDiamond(char c) => c == DataSave.COIN || c == DataSave.COIN_GRASS;

    static bool isGrassFamily(char c) => c == DataSave.GRASS || Array.Exists(grassCombinations, g => g.onGrass == c);

    /// <summary>Makes the empty cell (x, y) under the grid holder.</summary>
    public static EditorTile create(EditorGenerateMap grid, int x, int y)
    {
        var o = new GameObject(x.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + " - " + y.ToString("00", System.Globalization.CultureInfo.InvariantCulture), grid.gameObject)
        {
            localPosition = new Vector3(x, y, 0),
        };
        var t = o.AddComponent<EditorTile>();
        t.grid = grid;
        t._data = grid.data;
        t.posX = x;
        t.posY = y;
        t.type = grid.data.nothingType;
        t.spriteRenderer = o.AddComponent<SpriteRenderer>();
        var lines = new GameObject("Grid", o) { localPosition = new Vector3(0, 0, GRID_DEPTH) }.AddComponent<SpriteRenderer>();
        lines.sprite = EditorLook.sprite(EditorLook.GRID);
        lines.color = gridColor;
        o.AddComponent<BoxCollider2D>().layer = TOUCH_LAYER;
        t.button = o.AddComponent<ButtonExtended>();
        t.button.listener = t;
        t.button.message = nameof(pressing);
        t.button.pressing = true;
        t.button.allowMultitouch = true;
        return t;
    }

    /// <summary>Shows the cell's character without the painting rules (a map being read).</summary>
    public void setType(char c)
    {
        type = c;
        showPicture();
        updateMarker();
    }

    /// <summary>Paints the cell with <paramref name="t"/>.</summary>
    public void updateSprite(char t)
    {
        var controller = grid.controller;
        char s = type;
        if (t == DataSave.PLAYER) controller.lastPlayerPos = keepOnePlayer(controller.lastPlayerPos, DataSave.PLAYER);
        else if (t == DataSave.PLAYER2) controller.lastPlayer2Pos = keepOnePlayer(controller.lastPlayer2Pos, DataSave.PLAYER2);

        foreach (var (item, onGrass) in grassCombinations)
        {
            if (t != item) continue;
            if (s == onGrass) t = firstTouch ? onGrass : item;
            else if (isGrassFamily(s))
            {
                t = onGrass;
                firstTouch = true;
                grid.touchedThisPress(this);
            }
            break;
        }

        if (isDiamond(t) && !isDiamond(s)) controller.numDiamonds++;
        else if (isDiamond(s) && !isDiamond(t)) controller.numDiamonds--;
        if (t != s) grid.changed();
        setType(t);
    }

    /// <summary>Empties the cell that held <paramref name="player"/> before, unless it is this one; returns this cell.</summary>
    Point keepOnePlayer(Point last, char player)
    {
        if (last == new Point(-1, -1)) last = grid.findLast(player);
        if (last != new Point(-1, -1) && last != new Point(posX, posY) && grid.inside(last))
        {
            var old = grid.map[last.x, last.y];
            if (old.type == player) old.updateSprite(_data.nothingType);
        }
        return new Point(posX, posY);
    }

    void showPicture()
    {
        var element = type == _data.nothingType ? null : _data.find(type);
        spriteRenderer.sprite = element?.sprite;
        if (element?.overlay != null)
        {
            overlayRenderer ??= new GameObject("Overlay", gameObject) { localPosition = new Vector3(0, 0, -0.1f) }.AddComponent<SpriteRenderer>();
            overlayRenderer.sprite = element.overlay;
            bool onGrass = type is DataSave.BOMB_GRASS or DataSave.COIN_GRASS or DataSave.KEY_GRASS;
            // spikes stand on the rock's upper half, tips at its top edge; the lever at its hinge
            overlayRenderer.gameObject.localScale = onGrass ? new Vector3(OVERLAY_SCALE, OVERLAY_SCALE, 1) : type == DataSave.SPIKES ? new Vector3(1, OVERLAY_SCALE, 1) : Vector3.one;
            overlayRenderer.gameObject.localPosition = new Vector3(0, type == DataSave.SWITCH ? -0.24f : type == DataSave.SPIKES ? 0.5f : 0, -0.1f);
        }
        else if (overlayRenderer != null) overlayRenderer.sprite = null;
    }

    void updateMarker()
    {
        hasNumConnection = hasNum(type);
        button.onButtonDown = hasNumConnection;
        if (hasNumConnection && tileNum == null) tileNum = EditorTileNum.createTileNum(this);
        else if (!hasNumConnection && tileNum != null)
        {
            GameObject.Destroy(tileNum.gameObject);
            tileNum = null;
        }
    }

    /// <summary>A finger on the cell: paints it in paint mode, otherwise moves its connection number on.</summary>
    public void pressing()
    {
        var palettes = grid.controller.paletteController;
        if (palettes != null && palettes.paintPaletteActive)
        {
            // the finger that pressed Change paints nothing until it lifts
            if (!palettes.changeWhenMouseUp) updateSprite(PaintPalette.typeSelected);
        }
        else if (hasNumConnection)
        {
            tileNum.incNum();
            grid.changed();
        }
        else Debug.LogWarning("No Deberia entrar");
    }

    const float OVERLAY_SCALE = 0.6f;
    /// <summary>The cell edges lie just behind the cell's picture.</summary>
    const float GRID_DEPTH = 0.5f;
    static readonly Color gridColor = new(1, 1, 1, 0.5f);
}
