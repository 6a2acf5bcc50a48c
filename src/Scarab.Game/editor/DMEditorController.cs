using Host;

namespace MapEditor;

/// <summary>The editor screen's back and play buttons, the diamond counter's look, the back key and Tab (Change).</summary>
public class DMEditorController : Component
{
    public GameObject backButtonObj, playButtonObj;
    public TextLabel diamondCounterText;
    public SpriteRenderer diamondCounterImage;
    public EditorController editor;
    const float PAINT_ALPHA = 0.25f;

    public override void Update()
    {
        if (EditorHelp.shown || CheckPanel.shown || PaletteLegend.shown) return;
        if (editor.savePanelController?.currentMapInputField is { editing: true }) return;
        if (global::Util.clickBackButton()) backButton();
        // the desktop's shortcut for the Change buttons
        else if (Input.GetKeyDown(KeyCode.Tab) && editor.paletteController is { changeWhenMouseUp: false } palettes) palettes.changePalette();
    }

    /// <summary>Saves the selected map and goes back to the level selection.</summary>
    public void backButton()
    {
        editor.savePanelController?.save();
        editor.history?.close();
        host.Scenes.LoadScene("menu");
    }

    /// <summary>Hands the map to the game scene, unless the map checker refuses it.</summary>
    public void playButton()
    {
        // the change in hand is a step of its own when the test game comes back
        editor.history?.commit();
        var text = editor.savePanelController?.save();
        if (text == null || !MapText.tryParse(text, out _, out _))
        {
            editor.showError(Texts.get("editor.mapNotPlayed"));
            return;
        }
        global::Util.CURRENT_MAP = -1;
        global::Util.EDITOR_MAP = text;
        TestPlay.begin(editor.savePanelController.selectedId);
        if (global::Util.MULTIPLAYER == EMultiplayer.disabled && Dat.multiplayerActive) global::Util.MULTIPLAYER = EMultiplayer.server;
        host.Scenes.LoadScene(GameScene.NAME);
    }

    /// <summary>The back and play buttons show in settings mode only; the counter fades in paint mode.</summary>
    public void changePalette(bool isEditorPalette)
    {
        backButtonObj?.SetActive(isEditorPalette);
        playButtonObj?.SetActive(isEditorPalette);
        var c = new Color(1, 1, 1, isEditorPalette ? 1 : PAINT_ALPHA);
        if (diamondCounterImage != null) diamondCounterImage.color = c;
        if (diamondCounterText != null) diamondCounterText.color = c;
    }
}
