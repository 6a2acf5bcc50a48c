using Host;

/// <summary>An on/off switch drawn as one of two pictures; a click flips it and tells its owner.</summary>
public class PanelSwitch : Component
{
    public SpriteRenderer image;
    public Sprite onSprite, offSprite;
    public Action changed;
    bool _isOn;

    /// <summary>Setting it shows the state without telling the owner.</summary>
    public bool isOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            if (image != null) image.sprite = value ? onSprite : offSprite;
        }
    }

    public void click()
    {
        isOn = !isOn;
        changed?.Invoke();
    }
}
