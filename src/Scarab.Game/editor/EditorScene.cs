/*
 * Assembles the map editor in code: it makes a controller object, a camera, a touch handler, the
 * cell grid and the palette bar, then links them through public fields. EditorController is the
 * hub the other pieces point back to, and one MEData instance is shared by the controller, the
 * grid and the paint palette. Order matters: the history must be set before EditorScreen.build
 * stores its buttons there, and the saved-map panel exists only after that call. A touch on a cell
 * ends in EditorTile.pressing, which asks the controller's palette bar whether to paint.
 */
using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// Builds the "editor" scene: the camera with its drag, pinch and wheel, the grid over the tomb wall,
/// the palette bar riding on the camera, the screen layer (counter, back and play, messages, saved
/// maps) and the first-visit help.
/// </summary>
public static class EditorScene
{
    public const string NAME = "editor";
    const float CAMERA_Z = -10;
    /// <summary>The bar rides this far in front of the camera: before every cell.</summary>
    const float BAR_DEPTH = 5;
    static readonly Color mapShade = new(1, 1, 1, 0.3f);
    static readonly Color barShade = new(1, 1, 1, 0.9f);

    public static void register(SceneManager scenes) => scenes.Register(NAME, build);

    public static void build(HostContext context)
    {
        ItemPrefabs.register();
        var data = MEData.create();

        var editorObj = new GameObject("EditorController");
        var editor = editorObj.AddComponent<EditorController>();
        editor.data = data;

        var camObj = new GameObject("Main Camera") { tag = "MainCamera", localPosition = new Vector3(0, 0, CAMERA_Z) };
        var cam = camObj.AddComponent<Camera>();
        cam.backgroundColor = Color.FromBytes(10, 10, 18);
        editor.editorControls = camObj.AddComponent<EditorControls>();
        editor.scrollCamera = camObj.AddComponent<ScrollCamera>();
        editor.editorCameraScale = camObj.AddComponent<EditorCameraScale>();
        camObj.AddComponent<PaintStroke>().editor = editor;

        var touch = new GameObject("TouchButtons").AddComponent<MultiTouchButtonControllerExtended>();
        // The mask has one bit per layer, so layer 8 becomes 1 << 8 = 256. Cells put their
        // colliders on the same constant, which keeps the two sides in step.
        touch.buttonLayer = 1 << EditorTile.TOUCH_LAYER;

        var grid = buildGrid(editor, data);
        var palettes = buildPalettes(editor, camObj, data);
        // The grid and the bar exist only from here on, so the drag and the zoom get their
        // references now; both share one EditorControls.
        editor.scrollCamera.controls = editor.editorControls;
        editor.scrollCamera.editorGenerateMap = grid;
        editor.scrollCamera.palettes = palettes;
        editor.editorCameraScale.controls = editor.editorControls;
        editor.editorCameraScale.scrollCamera = editor.scrollCamera;
        editor.editorCameraScale.editorGenerateMap = grid;
        editor.editorCameraScale.palettes = palettes;

        var screen = editorObj.AddComponent<DMEditorController>();
        screen.editor = editor;
        editor.eventListener = screen;
        // Has to precede EditorScreen.build, which writes undoButton and redoButton through
        // editor.history and would fail on null.
        editor.history = editorObj.AddComponent<EditorHistory>();
        editor.history.editor = editor;
        EditorScreen.build(editor, screen);
        // EditorScreen.build has just created savePanelController; linked any earlier, the
        // palettes and the automatic save would receive null.
        palettes.savePanelController = editor.savePanelController;
        editorObj.AddComponent<EditorKeys>().editor = editor;
        var autoSave = editorObj.AddComponent<AutomaticSave>();
        autoSave._savePanelController = editor.savePanelController;

        EditorHelp.openIfWanted();
    }

    static EditorGenerateMap buildGrid(EditorController editor, MEData data)
    {
        var back = new GameObject("MapBack");
        var gridObj = new GameObject("Map");
        var grid = gridObj.AddComponent<EditorGenerateMap>();
        // EditorTile.create copies this into the new cell and reads its nothingType, so it must be
        // set before a cell is made. Painting then goes through the controller for the diamond
        // count and the last player cells.
        grid.data = data;
        grid.controller = editor;
        grid.background = EditorLook.rect(back, "Background", mapShade, 1);
        grid.backgroundBorders = WorldFrame.create(back, "BackgroundBorders", EditorLook.RIM, EditorLook.RIM_BORDER, 1.1f).gameObject;
        back.AddComponent<EditorBackdrop>().grid = grid;
        editor.editorGenerateMap = grid;
        return grid;
    }

    static PaletteController buildPalettes(EditorController editor, GameObject camObj, MEData data)
    {
        // As a child of the camera the bar follows each drag. Its depth works out at -10 + 5 = -5,
        // nearer than the cells at 0 and their number markers at -1.
        var bar = new GameObject("Palettes", camObj) { localPosition = new Vector3(0, 0, BAR_DEPTH) };
        var palettes = bar.AddComponent<PaletteController>();
        editor.paletteController = palettes;

        var paintObj = new GameObject("PaintPalette", bar) { localPosition = new Vector3(0, 0.5f, 0) };
        var paint = paintObj.AddComponent<PaintPalette>();
        paint.data = data;
        paint.paletteController = palettes;
        paint.rubberSprite = EditorLook.sprite(EditorLook.RUBBER);
        paint.changeSprite = EditorLook.sprite(EditorLook.CHANGE);
        paint.background = EditorLook.rect(paintObj, "Background", barShade, 0.2f, solid: true);
        paint.backgroundBorders = WorldFrame.create(paintObj, "Borders", EditorLook.RIM, EditorLook.RIM_BORDER, 0.3f).gameObject;
        paint.build();
        palettes.paintPalette = paint;

        var settingsObj = new GameObject("SettingsPalette", bar);
        var settings = settingsObj.AddComponent<SettingsPalette>();
        settings.editor = editor;
        settings.paletteController = palettes;
        settings.background = EditorLook.rect(settingsObj, "Background", barShade, 0.2f, solid: true);
        settings.backgroundBorders = WorldFrame.create(settingsObj, "Borders", EditorLook.RIM, EditorLook.RIM_BORDER, 0.3f).gameObject;
        SettingsButtons.build(settings);
        palettes.settingsPalette = settings;
        return palettes;
    }
}
