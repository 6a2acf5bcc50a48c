using Host;

/// <summary>
/// The keyboard's way through a menu: up and down go from row to row, left and right from item to
/// item of a row (or change a row's single item, a slider or a switch), Enter or Space presses. The
/// chosen item's texts turn gold. Only the menu opened last listens, so a menu opened over another
/// takes the keys.
/// </summary>
public class SettingsFocus : Component
{
    public sealed class Item
    {
        public TextLabel[] labels = Array.Empty<TextLabel>();
        public Action press;
        /// <summary>Left (-1) or right (+1) on a row with this item alone.</summary>
        public Action<int> side;
        internal Color[] normal;
    }

    static readonly Global<List<SettingsFocus>> open = new();
    static List<SettingsFocus> stack => open.Value ??= new List<SettingsFocus>();

    public readonly List<List<Item>> rows = new();
    public int row, column;

    public override void Awake() => stack.Add(this);

    public override void OnDestroy() => stack.Remove(this);

    /// <summary>This is the menu opened last, so it has the keys.</summary>
    public bool isTop => top == this;

    /// <summary>The menu opened last that is still up, or null.</summary>
    public static SettingsFocus top
    {
        get
        {
            var s = stack;
            for (int i = s.Count - 1; i >= 0; i--)
                if (!s[i].destroyed && s[i].gameObject.activeInHierarchy) return s[i];
            return null;
        }
    }

    public Item add(int rowIndex, Action press, Action<int> side, params TextLabel[] labels)
    {
        while (rows.Count <= rowIndex) rows.Add(new List<Item>());
        var item = new Item { press = press, side = side, labels = labels, normal = Array.ConvertAll(labels, l => l.color) };
        rows[rowIndex].Add(item);
        return item;
    }

    public override void Start() => show();

    /// <summary>Moves by the arrows and presses by Enter or Space; false when the keys are another menu's.</summary>
    public bool handleKeys()
    {
        if (!isTop || rows.Count == 0) return false;
        if (Input.GetKeyDown(KeyCode.UpArrow)) move(-1);
        else if (Input.GetKeyDown(KeyCode.DownArrow)) move(1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) sideways(-1);
        else if (Input.GetKeyDown(KeyCode.RightArrow)) sideways(1);
        else if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space)) press();
        return true;
    }

    /// <summary>The moves of the keys, for other devices (a gamepad) driving the same menu.</summary>
    public void moveBy(int by) => move(by);
    public void sidewaysBy(int by) => sideways(by);
    public void press() => current?.press?.Invoke();

    Item current => row < rows.Count && column < rows[row].Count ? rows[row][column] : null;

    void move(int by)
    {
        row = (row + by + rows.Count) % rows.Count;
        column = Math.Min(column, rows[row].Count - 1);
        show();
    }

    void sideways(int by)
    {
        var items = rows[row];
        if (items.Count == 1) items[0].side?.Invoke(by);
        else column = Math.Clamp(column + by, 0, items.Count - 1);
        show();
    }

    /// <summary>Gold for the chosen item's texts, their own colours for the others.</summary>
    public void show()
    {
        for (int r = 0; r < rows.Count; r++)
            for (int c = 0; c < rows[r].Count; c++)
            {
                var item = rows[r][c];
                bool chosen = r == row && c == column;
                for (int i = 0; i < item.labels.Length; i++)
                    if (item.labels[i] != null) item.labels[i].color = chosen ? highlight(item.normal[i]) : item.normal[i];
            }
    }

    /// <summary>Gold over the dark panels; a deep red for the dark texts of the light plates and key caps.</summary>
    static Color highlight(Color normal) => normal.r + normal.g + normal.b < 1.5f ? chosenOnPlate : SettingsUi.gold;

    static readonly Color chosenOnPlate = Color.FromBytes(170, 30, 10);

    /// <summary>The colour a text shows when not chosen changed (a key slot turned grey).</summary>
    public void setNormal(TextLabel label, Color color)
    {
        foreach (var items in rows)
            foreach (var item in items)
                for (int i = 0; i < item.labels.Length; i++)
                    if (item.labels[i] == label) item.normal[i] = color;
        show();
    }
}
