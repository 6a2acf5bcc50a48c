using Host;

namespace MapEditor;

/// <summary>Reads the fingers for the editor's camera: how many there are, where the last one is, and the pinch.</summary>
public class EditorControls : Component
{
    public const int MAX_TOUCHES = 2;

    public int numTouches;
    /// <summary>[0]: the last finger read, as (x / width, 1 − y / height).</summary>
    public readonly Vector2[] posicion = new Vector2[MAX_TOUCHES];
    public float _pixelInches;
    public bool _scaling;
    public float _scale;
    public float _distanceAnt;
    public Vector2 lastTouchLocation1, lastTouchLocation2;

    public bool scaling => _scaling;
    public float scale => _scale;

    /// <summary>A finger is on the screen or the mouse's first button is held (a finger that lifted this frame counts as gone).</summary>
    public static bool anyPointerDown()
    {
        if (Input.GetMouseButton(0)) return true;
        foreach (var t in Input.touches)
            if (t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return true;
        return false;
    }

    public override void Awake() => _pixelInches = MathF.Sqrt((float)Screen.width * Screen.height);

    public override void Update()
    {
        var touches = Input.touches;
        numTouches = 0;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            var p = touches[i].position;
            if (numTouches < MAX_TOUCHES)
            {
                if (numTouches == 0) lastTouchLocation1 = p; else lastTouchLocation2 = p;
            }
            numTouches++;
            posicion[0] = new Vector2(p.x / Screen.width, 1 - p.y / Screen.height);
        }
        if (numTouches != 2)
        {
            _scaling = false;
            return;
        }
        float d = (lastTouchLocation1 - lastTouchLocation2).magnitude / _pixelInches;
        if (!_scaling)
        {
            _scaling = true;
            _scale = 0;
        }
        else _scale = d - _distanceAnt;
        _distanceAnt = d;
    }
}
