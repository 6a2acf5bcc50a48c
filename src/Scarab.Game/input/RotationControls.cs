using Host;

/// <summary>
/// Measures a two-finger pinch for the camera zoom: each frame both fingers rest while the player
/// stands and no on-screen button is held, <see cref="scale"/> is how much farther apart they are than
/// the frame before, in screen diagonals.
/// </summary>
public class RotationControls : Component
{
    public float _scale;
    public bool _scaling;
    public float _distanceAnt;
    public Vector2 lastTouchLocation1, lastTouchLocation2;
    public float _pixelInches;
    public PlayerControl playerControl;

    public float scale => _scale;
    public bool scaling => _scaling;

    public override void Awake() => _pixelInches = MathF.Sqrt((float)Screen.width * Screen.height);

    public override void Update()
    {
        if (playerControl == null || playerControl.destroyed) playerControl = Controls.instance?.player?.playerControl;
        bool buttonHeld = Controls.instance != null && Controls.instance.buttonPressed;
        if (Input.touchCount != 2 || playerControl == null || !playerControl.idle || playerControl.wantMove || buttonHeld)
        {
            _scaling = false;
            return;
        }
        var t1 = Input.GetTouch(0).position;
        var t2 = Input.GetTouch(1).position;
        int h = Screen.height;
        lastTouchLocation1 = new Vector2(t1.x / _pixelInches, (h - t1.y) / _pixelInches);
        lastTouchLocation2 = new Vector2(t2.x / _pixelInches, (h - t2.y) / _pixelInches);
        float d = Vector2.Distance(lastTouchLocation1, lastTouchLocation2);
        _scale = _scaling ? d - _distanceAnt : 0;
        _scaling = true;
        _distanceAnt = d;
    }
}
