namespace Host;

/// <summary>
/// An orthographic view centred on its object's position. <see cref="orthographicSize"/> is half the
/// visible height in world units; the width follows the screen's aspect. Screen points are pixels from
/// the bottom-left corner. The view does not rotate.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.FromBytes(12, 14, 26);
    public bool orthographic = true;

    /// <summary>The view that draws the world: the first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera main
    {
        get
        {
            Camera first = null;
            foreach (var c in HostContext.Current.cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.gameObject.tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public override void Awake() => host.cameras.Add(this);
    public override void OnDestroy() => host.cameras.Remove(this);

    ScreenInfo display => host.Screen;

    public float aspect => (float)display.width / display.height;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => display.height / (2f * orthographicSize);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = gameObject.position;
        var k = pixelsPerUnit;
        return new Vector3((world.x - c.x) * k + display.width / 2f, (world.y - c.y) * k + display.height / 2f, world.z - c.z);
    }

    /// <summary>The world point under a screen point; the screen point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = gameObject.position;
        var k = pixelsPerUnit;
        return new Vector3((screen.x - display.width / 2f) / k + c.x, (screen.y - display.height / 2f) / k + c.y, c.z + screen.z);
    }

    /// <summary>A screen point as fractions of the screen (0..1).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.x / display.width, screen.y / display.height, screen.z);
}
