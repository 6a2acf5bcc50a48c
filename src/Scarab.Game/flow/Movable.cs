using Common;
using Host;

/// <summary>
/// Carries out one cell step: the element belongs to the new cell at once, its drawing glides
/// there over the step's game time, and the owner is called back at exactly the step's end.
/// </summary>
public class Movable : Component
{
    public Point from, to;
    public Vector2 fromVector2, toVector2;
    int _totalTime;
    Action _callBack;
    int _movingStartTime = -1;
    public bool isMoving;
    EDirection _direction;
    ElementInterface _element;
    // The step's end, made once: a method group is a new delegate at every step.
    Action _finishMove;
    /// <summary>Added to the end position of the drawing (spikes rest off-centre).</summary>
    public Vector2 offset;

    public ElementInterface element => _element ??= GetComponent<ElementInterface>();

    /// <summary>The fraction of the step done; not clamped.</summary>
    public float movingPosition => _totalTime <= 0 ? 1f : (EventManager.instance.gameTime - _movingStartTime) / (float)_totalTime;

    public override void Awake()
    {
        _finishMove = finishMove;
        enabled = false;
    }

    /// <summary>Starts one step; the caller has already decided that the step is allowed.</summary>
    public void move(EDirection direction, int totalTime, Action callBack, float offsetX = 0, float offsetY = 0)
    {
        var fromTile = element.tile;
        from = fromTile.pos;
        _direction = direction;
        to = new Point(from.x + UtilTiled.xValue(direction), from.y + UtilTiled.yValue(direction));
        _totalTime = totalTime;
        _callBack = callBack;
        offset = new Vector2(offsetX, offsetY);
        // The step starts where the drawing is now, which may be off the cell's centre.
        var world = gameObject.position;
        fromVector2 = (Vector2)world;
        toVector2 = (Vector2)to + offset;
        startMove(fromTile, fromTile.getNextTile(direction), world);
        EventManager.instance.addEvent(totalTime, _finishMove);
    }

    /// <summary><paramref name="world"/>: the drawing's world position, kept while it changes parent.</summary>
    void startMove(Tile fromTile, Tile toTile, Vector3 world)
    {
        isMoving = true;
        enabled = true;
        _movingStartTime = EventManager.instance.gameTime;
        // Every rule sees the element in its new cell from the first moment of the step.
        toTile.addElement(element);
        fromTile.removeElement(element);
        element.tile = toTile;
        gameObject.SetParent(toTile.gameObject);
        gameObject.position = world;
    }

    public override void Update()
    {
        float p = Math.Clamp(movingPosition, 0f, 1f);
        placeDrawing(fromVector2 + (toVector2 - fromVector2) * p);
    }

    void finishMove()
    {
        isMoving = false;
        enabled = false;
        placeDrawing((Vector2)to + offset);
        if (_callBack != null && !(_callBack.Target is Component owner && owner.destroyed)) _callBack();
    }

    void placeDrawing(Vector2 p) => gameObject.SetPositionKeepDepth(p.x, p.y);

    public bool isMovingTo(EDirection direction) => isMoving && _direction == direction;

    /// <summary>The element's logical position: its cell, or during a step the point reached along it (not clamped, without offset).</summary>
    public Vector2 GetCurrentPosition()
    {
        if (!isMoving) return element.tile != null ? element.tile.pos : to;
        float p = movingPosition;
        return new Vector2(from.x + UtilTiled.xValue(_direction) * p, from.y + UtilTiled.yValue(_direction) * p);
    }
}
