/*
 * Moves the editor's camera with one finger and keeps it near the map. LateUpdate either drags,
 * measuring from where the finger and camera were at the start, or eases the camera back into its
 * range. The range is made in two steps: updateLimits works out the visible area from map size,
 * zoom and palette, and updateCameraLimits shrinks it by half a view. After a change to any of
 * those, updateLimits has to run before checkLimits, which clamps at once.
 */
using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// One-finger dragging of the editor's camera inside the map's area, with a damped overshoot past the
/// limits that springs back when the finger lifts.
/// </summary>
public class ScrollCamera : Component
{
    const float SPRING = 6;
    const float DAMPING = 5;
    const float MARGIN = 0.1f;

    public bool _scrolling;
    public Vector2 _firstTouch;
    public Vector3 _firstCameraPosition;
    public Rect limitesScroll;
    public float _maxXdistanceCamera, _minXdistanceCamera, _maxYdistanceCamera, _minYdistanceCamera;
    /// <summary>
    /// A counter rather than a flag, so several callers can block scrolling at once; each
    /// disableScroll needs its own enableScroll.
    /// </summary>
    public int dontAllowScroll;
    public EditorControls controls;
    public EditorGenerateMap editorGenerateMap;
    public PaletteController palettes;
    Camera view;

    public bool scrolling => _scrolling;
    public Vector2 difference { get; private set; }

    float aspect => (float)Screen.width / Screen.height;
    float halfHeight => view.orthographicSize;

    public override void Awake() => view = GetComponent<Camera>();

    public void disableScroll() => dontAllowScroll++;
    public void enableScroll() => dontAllowScroll--;

    public override void OnDisable() => _scrolling = false;

    public override void LateUpdate()
    {
        if (dontAllowScroll > 0)
        {
            _scrolling = false;
            return;
        }
        // The panel test applies only to the start of a drag, so a finger that began on the map
        // may slide over a panel without losing it.
        if (controls.numTouches == 1 && (_scrolling || !overScreenPanel()))
        {
            drag();
            return;
        }
        springBack();
        _scrolling = false;
    }

    /// <summary>A finger that lands on the saved-map panel or a screen button works that, not the camera.</summary>
    bool overScreenPanel() => Input.touchCount > 0 && ScreenCollider.hit(Input.GetTouch(0).position) != null;

    /// <summary>
    /// The first frame only records the starting point; later frames place the camera from that
    /// start rather than from the previous frame, so the damping does not build up.
    /// </summary>
    void drag()
    {
        var finger = controls.posicion[0];
        if (!_scrolling)
        {
            _scrolling = true;
            _firstTouch = finger;
            _firstCameraPosition = gameObject.localPosition;
            updateCameraLimits();
            return;
        }
        difference = finger - _firstTouch;
        // The finger's travel is scaled by the full view size, so it counts as a fraction of the
        // screen. At half height 5, a difference.y of 0.1 moves the camera up by 1. The signs
        // differ because x is subtracted and y added.
        float x = _firstCameraPosition.x - difference.x * 2 * halfHeight * aspect;
        float y = _firstCameraPosition.y + difference.y * 2 * halfHeight;
        gameObject.localPosition = new Vector3(damped(x, _minXdistanceCamera, _maxXdistanceCamera), damped(y, _minYdistanceCamera, _maxYdistanceCamera), gameObject.localPosition.z);
    }

    /// <summary>
    /// Past a limit the overshoot grows with a square root, starting from zero so there is no jump:
    /// 3 units too far show as (2 - 1) / 5 = 0.2, and 8 units as 0.4.
    /// </summary>
    static float damped(float c, float min, float max)
    {
        if (c > max) return max + (MathF.Sqrt(c - max + 1) - 1) / DAMPING;
        if (c < min) return min - (MathF.Sqrt(min - c + 1) - 1) / DAMPING;
        return c;
    }

    /// <summary>
    /// Uses the range as last computed by updateCameraLimits; it does not refresh it.
    /// </summary>
    void springBack()
    {
        float dt = time.unscaledDeltaTime;
        var p = gameObject.localPosition;
        gameObject.localPosition = new Vector3(spring(p.x, _minXdistanceCamera, _maxXdistanceCamera, dt), spring(p.y, _minYdistanceCamera, _maxYdistanceCamera, dt), p.z);
    }

    /// <summary>
    /// Covers a share of the remaining distance each frame: at 60 frames a second, 6 / 60 is a
    /// tenth, so an overshoot of 1 becomes 0.9.
    /// </summary>
    static float spring(float c, float min, float max, float dt)
    {
        if (c > max) return c + (max - c) * SPRING * dt;
        if (c < min) return c + (min - c) * SPRING * dt;
        return c;
    }

    /// <summary>The area the view may show: the map with a margin and the palette bar below it, at least the view's size.</summary>
    public void updateLimits()
    {
        // Room for the bar in units at half height 5, larger for the two-line paint palette; the
        // next line scales it with the zoom, as the bar itself scales.
        float q = palettes != null && palettes.paintPaletteActive ? 2.1f : 1.1f;
        float bar = q * halfHeight / 5;
        int w = editorGenerateMap.width, h = editorGenerateMap.height;
        // Cells are centred on whole coordinates, so the map's edge lies at -0.5. The bar is added
        // to the height as well, which leaves the top edge at h - 0.5 plus the margin.
        var area = new Rect(-0.5f - MARGIN, -0.5f - MARGIN - bar, w + 2 * MARGIN, bar + h + 2 * MARGIN);
        float viewWidth = 2 * halfHeight * aspect, viewHeight = 2 * halfHeight;
        // Widening about the centre keeps the camera's minimum from exceeding its maximum: a map
        // narrower than the view gets one allowed x, its middle.
        if (area.width < viewWidth) area = new Rect(area.center.x - viewWidth / 2, area.y, viewWidth, area.height);
        if (area.height < viewHeight) area = new Rect(area.x, area.center.y - viewHeight / 2, area.width, viewHeight);
        limitesScroll = area;
    }

    /// <summary>The range of the camera's centre that keeps the view inside the area.</summary>
    public void updateCameraLimits()
    {
        // Half a view is taken off each side because the limits apply to the camera's centre, not
        // to the view's edges.
        _minYdistanceCamera = limitesScroll.yMin + halfHeight;
        _maxYdistanceCamera = limitesScroll.yMax - halfHeight;
        _minXdistanceCamera = limitesScroll.xMin + halfHeight * aspect;
        _maxXdistanceCamera = limitesScroll.xMax - halfHeight * aspect;
    }

    /// <summary>Puts the camera's centre back into its range.</summary>
    public void checkLimits()
    {
        // Refreshes the range from limitesScroll and the current zoom first, then clamps without
        // any spring.
        updateCameraLimits();
        var p = gameObject.localPosition;
        float x = MathF.Max(MathF.Min(p.x, _maxXdistanceCamera), _minXdistanceCamera);
        float y = MathF.Max(MathF.Min(p.y, _maxYdistanceCamera), _minYdistanceCamera);
        gameObject.localPosition = new Vector3(x, y, p.z);
    }
}
