using Host;

/// <summary>
/// Keeps the level selection's edge pieces against the screen's sides whatever its shape: pinned
/// objects sit at a side (or the middle) with an inset in world units, and the backdrop grows to
/// cover the screen. On a screen narrower than 4:3 the view grows taller instead of cutting the
/// sides, so the pieces keep their room. Laid out again whenever the window changes size.
/// </summary>
public class MenuLayout : Component
{
    readonly List<(GameObject obj, int sideX, int sideY, Vector2 inset)> pinned = new();
    public GameObject backdrop;
    public Vector2 backdropSize;

    /// <summary>The page markers' row and its two arrows, kept right of <see cref="bottomLeftPiece"/> (the editor button) when the screen is narrow.</summary>
    public GameObject markersRow, backArrow, nextArrow, bottomLeftPiece;
    /// <summary>A screen-space piece in the bottom-right corner (the two-player icon) that the row keeps left of.</summary>
    public RectTransform bottomRightPiece;
    /// <summary>The arrows' distance from the row's middle, and the row's half width with the arrows, at full size.</summary>
    public float arrowOffset, rowHalfWidth;
    const float ROW_GAP = 0.1f;
    int laidOutWidth, laidOutHeight;
    /// <summary>The view is at least this wide, in world units either side of the middle: a 4:3 screen's width.</summary>
    public const float MIN_HALF_WIDTH = MenuScene.HALF_HEIGHT * 4 / 3;

    /// <summary>The menu camera's half height for a screen of this shape.</summary>
    public static float halfHeightFor(int width, int height) =>
        Math.Max(MenuScene.HALF_HEIGHT, MIN_HALF_WIDTH * Math.Max(1, height) / Math.Max(1, width));

    /// <summary>
    /// Keeps <paramref name="obj"/> at side <paramref name="sideX"/> (-1 left, 0 middle, 1 right) and
    /// <paramref name="sideY"/> (-1 bottom, 0 middle, 1 top), <paramref name="inset"/> inside that side.
    /// </summary>
    public void pin(GameObject obj, int sideX, int sideY, Vector2 inset) => pinned.Add((obj, sideX, sideY, inset));

    public override void Start() => layOut();

    public override void Update()
    {
        if (Screen.width != laidOutWidth || Screen.height != laidOutHeight) layOut();
    }

    void layOut()
    {
        laidOutWidth = Screen.width;
        laidOutHeight = Screen.height;
        var cam = Camera.main;
        if (cam != null) cam.orthographicSize = halfHeightFor(Screen.width, Screen.height);
        float halfHeight = cam != null ? cam.orthographicSize : 5f;
        float halfWidth = halfHeight * Screen.width / Math.Max(1, Screen.height);
        foreach (var (obj, sideX, sideY, inset) in pinned)
        {
            var p = obj.localPosition;
            float x = sideX == 0 ? inset.x : sideX * (halfWidth - inset.x);
            float y = sideY == 0 ? inset.y : sideY * (halfHeight - inset.y);
            obj.localPosition = new Vector3(x, y, p.z);
        }
        fitBottomRow(cam, halfWidth);
        if (backdrop != null && backdropSize.x > 0 && backdropSize.y > 0)
        {
            float cover = Math.Max(1f, Math.Max(2 * halfWidth / backdropSize.x, 2 * halfHeight / backdropSize.y));
            backdrop.localScale = new Vector3(cover, cover, 1);
        }
    }

    /// <summary>Centred when there is room; else moved between the corner pieces and narrowed to the room left.</summary>
    void fitBottomRow(Camera cam, float halfWidth)
    {
        if (markersRow == null || rowHalfWidth <= 0) return;
        float left = -halfWidth + ROW_GAP, right = halfWidth - ROW_GAP;
        if (bottomLeftPiece != null && bottomLeftPiece.activeInHierarchy)
            foreach (var box in bottomLeftPiece.GetComponentsInChildren<BoxCollider2D>(false))
                left = Math.Max(left, TitleBand.bounds(box).xMax + ROW_GAP);
        if (cam != null && bottomRightPiece != null && bottomRightPiece.gameObject.activeInHierarchy)
        {
            var corner = bottomRightPiece.screenRect;
            Vector3 low = cam.ScreenToWorldPoint(new Vector3(corner.xMin, corner.yMin, 0)), high = cam.ScreenToWorldPoint(new Vector3(corner.xMax, corner.yMax, 0));
            // Only a corner piece beside the row narrows it: one above or below it leaves it its width.
            var row = rowHeight();
            if (row == null || Math.Min(low.y, high.y) < row.Value.top && Math.Max(low.y, high.y) > row.Value.bottom)
                right = Math.Min(right, low.x - ROW_GAP);
        }
        float centre = 0, scale = 1;
        if (-rowHalfWidth < left || rowHalfWidth > right)
        {
            centre = (left + right) / 2;
            scale = Math.Min(1, (right - left) / (2 * rowHalfWidth));
        }
        markersRow.localScale = new Vector3(scale, scale, 1);
        setX(markersRow, centre);
        setX(backArrow, centre - arrowOffset * scale);
        setX(nextArrow, centre + arrowOffset * scale);
    }

    /// <summary>The lowest and highest world y of the row's arrows and markers, or null when they have no boxes.</summary>
    (float bottom, float top)? rowHeight()
    {
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var piece in new[] { markersRow, backArrow, nextArrow })
            if (piece != null)
                foreach (var box in piece.GetComponentsInChildren<BoxCollider2D>(false))
                {
                    var b = TitleBand.bounds(box);
                    bottom = Math.Min(bottom, b.yMin);
                    top = Math.Max(top, b.yMax);
                }
        return bottom <= top ? (bottom, top) : null;
    }

    static void setX(GameObject o, float x)
    {
        if (o == null) return;
        var p = o.localPosition;
        o.localPosition = new Vector3(x, p.y, p.z);
    }
}
