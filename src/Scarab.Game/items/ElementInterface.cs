using Host;

/// <summary>
/// Base of everything that stands in a cell besides the tile: players, mummies, items and mechanisms.
/// </summary>
public abstract class ElementInterface : Component
{
    /// <summary>Every element sits in front of its tile unless it says otherwise.</summary>
    const float ELEMENT_DEPTH = -1f;
    /// <summary>Where the see-through copy of a buried item is drawn: in front of the grass.</summary>
    const float COPY_DEPTH = -2f;
    static readonly Color copyColor = new(1, 1, 1, 0.2f);

    public EElement type;
    public EElementGroup group;
    public SpriteRenderer spriteRenderer;

    static readonly Global<float> lastElementCatch = new();
    /// <summary>Host clock seconds at which a player last took a pick-up.</summary>
    public static float timeLastElementCatch { get => lastElementCatch.Value; set => lastElementCatch.Value = value; }

    /// <summary>The cell the element is in; none while a player is dead or a mummy is teleporting.</summary>
    public Tile tile;

    public abstract void inicialize();

    public virtual void explode() => destroyElement();

    public virtual void bigExplosion() => destroyElement();

    /// <summary>A player entered the cell; true when the element was taken and left it.</summary>
    public virtual bool playerCatchIt(Player player)
    {
        timeLastElementCatch = time.time;
        return true;
    }

    /// <summary>The default end of an element: out of its cell and gone.</summary>
    protected void destroyElement()
    {
        GameObject.Destroy(gameObject);
        tile?.removeElement(this);
    }

    /// <summary>Places the picture at local depth <paramref name="z"/>: a larger depth is drawn behind the tile.</summary>
    protected void setDepth(float z)
    {
        var p = gameObject.localPosition;
        gameObject.localPosition = new Vector3(p.x, p.y, z);
    }

    /// <summary>Carried objects lie behind grass (hidden in it) and in front of anything else.</summary>
    protected float objectDepth => tile.type == EMapTile.grass ? 1f : -0.5f;

    /// <summary>Creates the element of <paramref name="kind"/> on <paramref name="elementObj"/> in <paramref name="tile"/>'s cell.</summary>
    public static ElementInterface addElement(GameObject elementObj, Tile tile, EElement kind)
    {
        elementObj.SetParent(tile.gameObject);
        if (!Dat.dicElementTypeOf.TryGetValue(kind, out var cls))
        {
            Debug.LogError("Deberia existir el tipo");
            throw new InvalidOperationException("no element class for the kind " + kind);
        }
        var element = (ElementInterface)elementObj.AddComponent((Component)Activator.CreateInstance(cls));
        element.tile = tile;
        element.type = kind;
        element.spriteRenderer = elementObj.AddComponent<SpriteRenderer>();
        elementObj.localPosition = new Vector3(0, 0, ELEMENT_DEPTH);
        element.inicialize();
        tile.addElement(element);
        return element;
    }

    /// <summary>Reveal mode: a faint copy of an item buried in grass, drawn in front of the grass.</summary>
    public static void createUpTransparentCopy(SpriteRenderer spriteRenderer)
    {
        var copy = new GameObject("copy", spriteRenderer.gameObject) { localPosition = new Vector3(0, 0, COPY_DEPTH) };
        var renderer = copy.AddComponent<SpriteRenderer>();
        renderer.sprite = spriteRenderer.sprite;
        renderer.color = copyColor;
        MapLoader.instance.invisibleValueAddHiddenElement();
    }
}
