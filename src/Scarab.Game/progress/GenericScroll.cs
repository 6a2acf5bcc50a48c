using Host;

public enum EScrollState { eNone = 0, eMoving = 1, eCentre = 2 }

/// <summary>
/// A horizontal pager: one finger drags the pages, and on release the pager settles on a page with a
/// damped spring. A quick flick changes page with a short movement; a slow drag needs a third of the
/// screen. Pulling past either end meets a resistance that grows with the pull. Positions are in
/// pages, finger movements in screen widths.
/// </summary>
public class GenericScroll : Component
{
    /// <summary>Centring pull per second.</summary>
    const float SPRING = 15f;
    const float FIRST_MAX_VEL = 0.1f;
    const float LATER_MAX_VEL = 0.2f;
    const float SETTLED_DISTANCE = 0.01f;
    const float SETTLED_VELOCITY = 0.0001f;
    /// <summary>Seconds after which a drag counts as slow: it then needs a third of the screen.</summary>
    const float SLOW_DRAG = 1f;

    public int NUM_MENUS = 1;
    public int menuPosition;
    public float avoidShake = 0.1f;

    float _scrollPosition;
    float _startPosition;
    Vector2 _totalMovement;
    Vector2 _firstTouch, _touchPosition;
    int _touchId;
    float _timeStartMoving;
    EScrollState _state = EScrollState.eNone;
    float _currentVelocity;
    int numRebounds;
    float MAX_VEL;

    /// <summary>A drag began.</summary>
    public event Action ScrollStartMoving;
    /// <summary>A drag ended; true when it changed the page.</summary>
    public event Action<bool> ScrollFinishMoving;

    public float scrollPosition => _scrollPosition;
    public EScrollState state => _state;

    public override void Update()
    {
        switch (_state)
        {
            case EScrollState.eNone:
                startMoving();
                break;
            case EScrollState.eMoving:
                if (findTouch(_touchId, out var at)) movingScroll(at);
                else finishMoving(true);
                break;
            case EScrollState.eCentre:
                startMoving();
                if (_state == EScrollState.eCentre) centre();
                break;
        }
    }

    /// <summary>Starts following the one finger on the screen, if exactly one is down.</summary>
    public void startMoving()
    {
        var touches = Input.touches;
        if (touches.Count != 1 || touches[0].phase is TouchPhase.Ended or TouchPhase.Canceled) return;
        _firstTouch = _touchPosition = touches[0].position;
        _touchId = touches[0].fingerId;
        _timeStartMoving = time.unscaledTime;
        _startPosition = _scrollPosition;
        _state = EScrollState.eMoving;
        ScrollStartMoving?.Invoke();
    }

    /// <summary>The followed finger's position; a finger lifting this frame still counts, where it lifted.</summary>
    static bool findTouch(int fingerId, out Vector2 position)
    {
        foreach (var t in Input.touches)
        {
            if (t.fingerId != fingerId || t.phase == TouchPhase.Canceled) continue;
            position = t.position;
            return true;
        }
        position = default;
        return false;
    }

    void movingScroll(Vector2 touch)
    {
        _touchPosition = touch;
        float width = Screen.width;
        float dx = (touch.x - _firstTouch.x) / width, dy = (touch.y - _firstTouch.y) / width;
        // never reset, so only the first steps of the first drags are held back
        _totalMovement += new Vector2(MathF.Abs(dx), MathF.Abs(dy));
        if (_totalMovement.x < avoidShake) return;
        _scrollPosition = resisted(_startPosition - dx);
    }

    /// <summary>Past an end the view follows the pull ever less: by the square root of it.</summary>
    float resisted(float raw)
    {
        float last = NUM_MENUS - 1;
        if (raw < 0) return 1 - MathF.Sqrt(1 - raw);
        if (raw > last) return last + MathF.Sqrt(1 + raw - last) - 1;
        return raw;
    }

    public void finishMoving(bool checkChangePosition)
    {
        int before = menuPosition;
        if (checkChangePosition)
        {
            float dx = (_touchPosition.x - _firstTouch.x) / Screen.width;
            float t = MathF.Min(time.unscaledTime - _timeStartMoving, SLOW_DRAG);
            if (dx > t / 3) menuPosition -= 1;
            else if (dx < -t / 3) menuPosition += 1;
        }
        menuPosition = Math.Clamp(menuPosition, 0, NUM_MENUS - 1);
        startCentring();
        ScrollFinishMoving?.Invoke(menuPosition != before);
    }

    public void startCentring()
    {
        _state = EScrollState.eCentre;
        _currentVelocity = 0;
        numRebounds = 1;
        // the first settling after the screen opens is the gentler one
        MAX_VEL = MAX_VEL == 0 ? FIRST_MAX_VEL : LATER_MAX_VEL;
        centre();
    }

    void centre()
    {
        float diff = menuPosition - _scrollPosition;
        float k = SPRING * time.unscaledDeltaTime;
        float old = _currentVelocity;
        _currentVelocity = Math.Clamp(_currentVelocity + k * (diff - _currentVelocity), -MAX_VEL, MAX_VEL);
        _scrollPosition += k * _currentVelocity;
        if (MathF.Abs(diff) < SETTLED_DISTANCE && (MathF.Abs(_currentVelocity) < SETTLED_VELOCITY || numRebounds <= 0))
        {
            _scrollPosition = menuPosition;
            _state = EScrollState.eNone;
        }
        else if (old * _currentVelocity < 0) numRebounds--;
    }

    /// <summary>Jumps to a page at once.</summary>
    public void setNumMenu(int numMenu)
    {
        menuPosition = numMenu;
        _scrollPosition = numMenu;
        _state = EScrollState.eNone;
    }

    /// <summary>Glides to a page.</summary>
    public void scrollToMenu(int numMenu)
    {
        menuPosition = numMenu;
        _state = EScrollState.eNone;
        startCentring();
        Common.HackDetector.instance?.hack(numMenu);
    }
}
