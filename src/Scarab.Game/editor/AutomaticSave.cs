using Host;

namespace MapEditor;

/// <summary>Saves the selected map every five seconds, from the first frame on, and when the window loses or regains the focus.</summary>
public class AutomaticSave : Component
{
    public const float TIME_AUTOMATIC_SAVE = 5.0f;
    public float _timeNextSave;
    public SavePanelController _savePanelController;

    bool listening;

    public override void Start()
    {
        _timeNextSave = time.time;
        host.Input.FocusChanged += onFocus;
        listening = true;
    }

    public override void OnDestroy()
    {
        if (listening) host.Input.FocusChanged -= onFocus;
    }

    void onFocus(bool focused) => _savePanelController.save();

    public override void Update()
    {
        if (time.time < _timeNextSave) return;
        _timeNextSave = time.time + TIME_AUTOMATIC_SAVE;
        _savePanelController.save();
    }
}
