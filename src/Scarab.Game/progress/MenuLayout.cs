using Host;

/// <summary>
/// Keeps the level selection's edge pieces against the screen's sides whatever its shape: pinned
/// objects sit at a side (or the middle) with an inset in world units, and the backdrop grows to
/// cover the screen. Laid out again whenever the window changes size.
/// </summary>
public class MenuLayout : Component
{
    readonly List<(GameObject obj, int sideX, int sideY, Vector2 inset)> pinned = new();
    public GameObject backdrop;
    public Vector2 backdropSize;
    int laidOutWidth, laidOutHeight;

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
        float halfHeight = cam != null ? cam.orthographicSize : 5f;
        float halfWidth = halfHeight * Screen.width / Math.Max(1, Screen.height);
        foreach (var (obj, sideX, sideY, inset) in pinned)
        {
            var p = obj.localPosition;
            float x = sideX == 0 ? inset.x : sideX * (halfWidth - inset.x);
            float y = sideY == 0 ? inset.y : sideY * (halfHeight - inset.y);
            obj.localPosition = new Vector3(x, y, p.z);
        }
        if (backdrop != null && backdropSize.x > 0 && backdropSize.y > 0)
        {
            float cover = Math.Max(1f, Math.Max(2 * halfWidth / backdropSize.x, 2 * halfHeight / backdropSize.y));
            backdrop.localScale = new Vector3(cover, cover, 1);
        }
    }
}
