/*
 * Lays out the editor's paint buttons in numbered slots and remembers which map character is
 * painted next. build fills the slots from data, copies them into two parallel lists, elements and
 * types, and places each button by its slot number. A click passes that number back to
 * clickPaletteElement, which sets the shared typeSelected and moves the highlight. data, the
 * sprites, both backgrounds and paletteController must be set first.
 */
using System.Globalization;
using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>The paint palette: the eraser, the Change button and one button per drawable element, on two lines.</summary>
public class PaintPalette : Component
{
    static readonly Global<char> selected = new();
    /// <summary>The character painting writes; the empty cell (the eraser) at first.</summary>
    public static char typeSelected { get => selected.Value; set => selected.Value = value; }

    public const float BORDER_MARGIN = 0.1f;
    const float SPIKES_SCALE = 0.65f;
    const float SPIKES_DROP = -0.177f;

    public MEData data;
    public Sprite rubberSprite, changeSprite;
    /// <summary>
    /// Shares its indices with types, and PaletteLegend walks it in this order to list the names.
    /// </summary>
    public readonly List<GameObject> elements = new();
    public readonly List<string> types = new();
    public Color transparentColor = new(1, 1, 1, 0.5f);
    public SpriteRenderer spriteSelected;
    public GameObject background, backgroundBorders;
    public PaletteController paletteController;
    GameObject selectedFrame;
    public int _elementsPerLine;
    public bool _2lines = true;

    public override void Awake() => gameObject.SetActive(false);

    /// <summary>Lays out the buttons from the editor's data.</summary>
    public void build()
    {
        var palette = data.palleteElements;
        int n = palette.Count + 2;
        // Two lines split the slots with the odd one going to the first line; on one line the
        // value exceeds n, so no slot ever wraps.
        _elementsPerLine = _2lines ? (n + 1) / 2 : n + 2;
        Debug.Log("_elementsPerLine: " + _elementsPerLine.ToString(CultureInfo.InvariantCulture));
        var slots = new GameObject[n];
        var slotTypes = new string[n];

        int rubberAt = _2lines ? 0 : 1;
        slots[rubberAt] = EditorLook.button(gameObject, "Rubber", rubberSprite, Vector2.zero, this, nameof(clickPaletteElement), rubberAt).gameObject;
        PaletteName.tag(slots[rubberAt], "rubber");
        slotTypes[rubberAt] = data.nothingTypeString;
        for (int k = 0; k < palette.Count; k++)
        {
            var e = palette[k];
            // Skips the slots kept for the eraser and Change. With 14 elements n is 16 and a line
            // holds 8: k 0 to 6 take slots 1 to 7, Change takes 8, and k 7 goes on at 9.
            int index = _2lines ? (k <= _elementsPerLine - 2 ? k + 1 : k + 2) : k + 2;
            bool spikes = e.type is DataSave.SPIKES or DataSave.SPIKES_2;
            var b = EditorLook.button(gameObject, e.name + " (" + e.type + ")", e.sprite, Vector2.zero, this, nameof(clickPaletteElement), index,
                spikes ? new Vector2(1, 1.5f) : null, spikes ? new Vector2(0, 0.25f) : null);
            if (spikes)
            {
                b.gameObject.localScale = new Vector3(1, SPIKES_SCALE, 1);
                b.gameObject.localPosition = new Vector3(0, SPIKES_DROP, 0);
            }
            // PaletteLegend finds this child by the name "Overlay", so the two must agree.
            if (e.overlay != null)
                new GameObject("Overlay", b.gameObject) { localPosition = new Vector3(0, e.type == DataSave.SWITCH ? -0.24f : 0.5f, -0.1f), localScale = new Vector3(1, 0.6f, 1) }
                    .AddComponent<SpriteRenderer>().sprite = e.overlay;
            PaletteName.tag(b.gameObject, e.name);
            slots[index] = b.gameObject;
            slotTypes[index] = e.typeString;
        }
        // This slot's type stays null, which makes clickPaletteElement ignore it.
        int changeAt = _2lines ? _elementsPerLine : 0;
        slots[changeAt] = EditorLook.button(gameObject, "Change", changeSprite, Vector2.zero, this, nameof(clickChange)).gameObject;
        PaletteName.tag(slots[changeAt], "change");

        for (int i = 0; i < n; i++)
        {
            // An empty slot is added too, since skipping it would shift the indices the buttons
            // were given.
            elements.Add(slots[i]);
            types.Add(slotTypes[i]);
            if (slots[i] == null)
            {
                Debug.LogError("Error : " + (i + 1).ToString(CultureInfo.InvariantCulture));
                continue;
            }
            int e = _elementsPerLine;
            // e / 2 is a whole-number division: with 8 per line, x runs from -3.5 to 3.5 on both
            // lines.
            float x = i - (i < e ? 0 : e) - e / 2 + (_2lines ? 0.5f : 1.5f);
            var p = slots[i].localPosition;
            // Starts from the button's own height so that lowered spikes keep their drop.
            float y = p.y + (_2lines ? 0.5f : 0) - (i >= e ? 1 : 0);
            slots[i].localPosition = new Vector3(x, y, p.z);
        }

        float width = _2lines ? (n + 1) / 2 : n;
        float height = _2lines ? 2 : 1;
        EditorLook.fit(background, Vector2.zero, width, height);
        EditorLook.fit(backgroundBorders, Vector2.zero, width + 2 * BORDER_MARGIN, height + 2 * BORDER_MARGIN);
        selectedFrame = new GameObject("Selected", gameObject);
        selectedFrame.AddComponent<SpriteRenderer>().sprite = EditorLook.sprite(EditorLook.SELECTED);
        // Dims everything before select brightens the eraser; the other order would dim it again.
        foreach (var b in elements) if (b != null) setTint(b, transparentColor);
        typeSelected = data.nothingType;
        select(elements[rubberAt]);
    }

    static void setTint(GameObject button, Color c)
    {
        // Reaches the overlay as well as the button, even when they are inactive.
        foreach (var r in button.GetComponentsInChildren<SpriteRenderer>(true)) r.color = c;
    }

    void select(GameObject button)
    {
        if (spriteSelected != null) setTint(spriteSelected.gameObject, transparentColor);
        spriteSelected = button.GetComponent<SpriteRenderer>();
        setTint(button, Color.white);
        var p = button.localPosition;
        // the lowered spike buttons keep the frame on their line
        float lineY = button.localScale.y != 1 ? p.y - SPIKES_DROP : p.y;
        selectedFrame.localPosition = new Vector3(p.x, lineY, -0.3f);
    }

    public void clickPaletteElement(int index)
    {
        if (index < 0 || index >= types.Count || types[index] == null) return;
        typeSelected = types[index][0];
        select(elements[index]);
    }

    /// <summary>
    /// Only starts the switch: PaletteController hides both palettes and shows the other once no
    /// pointer is down.
    /// </summary>
    public void clickChange() => paletteController.changePalette();
}
