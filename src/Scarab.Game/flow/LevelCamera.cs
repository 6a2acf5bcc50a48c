using Common;
using Host;

/// <summary>
/// The game scene's camera while no camera follows the player: it frames the whole level, border
/// included, from the first frame on, and again when the window changes its shape.
/// </summary>
public class LevelCamera : Component
{
    /// <summary>World units kept free around the level.</summary>
    const float MARGIN = 0.5f;
    /// <summary>In front of everything the level draws.</summary>
    const float CAMERA_Z = -10f;

    public Camera view;
    ScreenShapeWatch shape;

    public override void Awake()
    {
        gameObject.tag = "MainCamera";
        view = AddComponent<Camera>();
    }

    public override void Start()
    {
        shape = new ScreenShapeWatch();
        frameLevel();
    }

    public override void LateUpdate()
    {
        if (shape == null || !shape.changed()) return;
        if (GetComponent<GameCameraScale>() is { following: true }) return;
        frameLevel();
    }

    void frameLevel()
    {
        var grid = Map.map;
        if (grid == null) return;
        float width = grid.GetLength(0), height = grid.GetLength(1);
        // The level fits below the band the counter and the corner buttons take, so they cover none of it.
        float band = InGameScreen.topBandShare();
        float size = Math.Max((height / 2 + MARGIN) / (1 - band), width / 2 / view.aspect + MARGIN);
        view.orthographicSize = size;
        // Cell centres run from 0 to size − 1, so the level's middle is half a cell short of size / 2;
        // the view is moved up by half the band, so the level sits in the part below it.
        gameObject.position = new Vector3((width - 1) / 2, (height - 1) / 2 + band * size, CAMERA_Z);
    }
}
