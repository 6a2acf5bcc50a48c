/*
 * Carries out the settings palette's presses: switching palettes, zooming and resizing the map. A
 * resize passes from a guarded inc or dec method to resize, which takes the grid as text, lets a
 * rule keep, drop or pad each character, and loads the result. Shrinking clears the edge line
 * beforehand. The old size and the walk position are fields, and resize fills them before the
 * rules and emptyRow read them. Zoom changes wait for the end of the frame.
 */
using System.Collections;
using System.Text;
using Common;
using Host;

namespace MapEditor;

/// <summary>
/// The settings palette: Change, the zoom buttons and the buttons that grow or shrink the map by one
/// row or column on each side. A resize rewrites the map text and reads it back, so every cell keeps
/// its place and its connection number.
/// </summary>
public class SettingsPalette : Component
{
    /// <summary>
    /// Both limits can be reached, since the guards compare strictly before a step of one. The
    /// upper one also keeps each side within its two digits in the map header.
    /// </summary>
    public const int MIN_SIZE = 4;
    public const int MAX_SIZE = 50;

    public string mapTileInfo, numsInfo;
    public int originalWidth, originalHeight, width, height, x, y;
    public StringBuilder generatedMap;
    public EditorController editor;
    public PaletteController paletteController;
    public GameObject background, backgroundBorders;

    EditorGenerateMap grid => editor.editorGenerateMap;
    EditorCameraScale zoom => editor.editorCameraScale;

    public override void Awake() => gameObject.SetActive(false);

    public override void OnDestroy()
    {
        if (Common.Buttons.MultiTouchButtonControllerExtended.instance is { } c) c.checkPressing = false;
    }

    public void clickChange()
    {
        editor.savePanelController?.enableAddButton(true);
        paletteController.changePalette();
    }

    /// <summary>
    /// A smaller half height shows less of the map, so zooming in divides. The height is read when
    /// the action runs, so two presses in one frame make two steps.
    /// </summary>
    public void zoomIn() => StartCoroutine(atEndOfFrame(() => setZoom(MathF.Max(zoom.halfHeight / EditorCameraScale.ZOOM_STEP, EditorCameraScale.CAMERA_SCALE_MIN_ZOOM))));

    public void zoomOut() => StartCoroutine(atEndOfFrame(() => setZoom(MathF.Min(zoom.halfHeight * EditorCameraScale.ZOOM_STEP, zoom.cameraScaleMaxZoom))));

    public void adjustZoom() => StartCoroutine(atEndOfFrame(editor.adjustZoom));

    void setZoom(float halfHeight)
    {
        zoom.halfHeight = halfHeight;
        zoom.updateZoomLimits();
        zoom.refit();
    }

    static IEnumerator atEndOfFrame(Action action)
    {
        yield return WaitForEndOfFrame.instance;
        action();
    }

    /// <summary>
    /// Rows are stored bottom first, so a new top row follows the old cells and a new bottom row
    /// precedes them.
    /// </summary>
    public void incTop() { if (grid.height < MAX_SIZE) resize(0, 1, (c, cx, cy) => c, after: emptyRow); }
    public void incDown() { if (grid.height < MAX_SIZE) resize(0, 1, (c, cx, cy) => c, before: emptyRow); }
    /// <summary>
    /// A new column has to be woven into each row: the rule returns two cells at the row's first or
    /// last place and one elsewhere.
    /// </summary>
    public void incLeft() { if (grid.width < MAX_SIZE) resize(1, 0, (c, cx, cy) => cx == 0 ? empty + c : c); }
    public void incRight() { if (grid.width < MAX_SIZE) resize(1, 0, (c, cx, cy) => cx == originalWidth - 1 ? c + empty : c); }
    public void decLeft() { if (grid.width > MIN_SIZE) shrink(EDirection.left, -1, 0, (c, cx, cy) => cx == 0 ? "" : c); }
    public void decRight() { if (grid.width > MIN_SIZE) shrink(EDirection.right, -1, 0, (c, cx, cy) => cx == originalWidth - 1 ? "" : c); }
    public void decTop() { if (grid.height > MIN_SIZE) shrink(EDirection.up, 0, -1, (c, cx, cy) => cy == originalHeight - 1 ? "" : c); }
    public void decDown() { if (grid.height > MIN_SIZE) shrink(EDirection.down, 0, -1, (c, cx, cy) => cy == 0 ? "" : c); }

    string empty => editor.data.nothingTypeString;
    /// <summary>
    /// Handed over as a function so that it runs inside resize, once originalWidth is set; adding a
    /// row leaves the width unchanged, so the old width fits.
    /// </summary>
    string emptyRow() => new(editor.data.nothingType, originalWidth);

    /// <summary>Grass over the edge first, so its diamonds and numbered cells leave the counter and the digits.</summary>
    void shrink(EDirection edge, int dw, int dh, Func<string, int, int, string> rule)
    {
        // Must precede resize, which copies both the cells and their numbers from the grid.
        grid.clearLine(edge);
        resize(dw, dh, rule);
    }

    /// <summary>Walks the old grid, handing each character with its place to <paramref name="rule"/>, and reads the new text back.</summary>
    void resize(int dw, int dh, Func<string, int, int, string> rule, Func<string> before = null, Func<string> after = null)
    {
        var text = grid.getCurrentMapString_NumsApart(out numsInfo);
        originalWidth = grid.width;
        originalHeight = grid.height;
        // The old header is cut off because the new size is written in its place.
        mapTileInfo = text.Substring(MapText.HEADER_LENGTH);
        width = originalWidth + dw;
        height = originalHeight + dh;
        generatedMap = new StringBuilder();
        // Width, then height: 9 by 12 is written as 0912.
        generatedMap.Append(width.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).Append(height.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        if (before != null) generatedMap.Append(before());
        changeMapBounds(rule);
        if (after != null) generatedMap.Append(after());
        // The connection numbers were kept out of the walk, so they go back unchanged behind the
        // cells.
        grid.loadMap(generatedMap.ToString() + numsInfo, out _);
        StartCoroutine(atEndOfFrame(editor.adjustZoom));
        editor.savePanelController?.enableAddButton(true);
    }

    /// <summary>
    /// Coordinates are those of the old grid, whatever the rule adds or drops. With a width of 5,
    /// decRight returns nothing at x = 4, so each row shrinks to four cells.
    /// </summary>
    void changeMapBounds(Func<string, int, int, string> rule)
    {
        x = 0;
        y = 0;
        foreach (char c in mapTileInfo)
        {
            generatedMap.Append(rule(c.ToString(), x, y));
            if (++x == originalWidth)
            {
                x = 0;
                y++;
            }
        }
    }
}
