/*
 * Moves the panel horizontally between x = 0 and hidePosX. A click flips the target and the arrow
 * picture, and Update then moves the panel each frame until it arrives; a click on the way simply
 * turns it round.
 */
using Host;

namespace MapEditor;

/// <summary>Slides the saved-map panel out to the left and back in half a second.</summary>
public class SavePanelAppear : Component
{
    public float VELOCITY;
    public bool isHide;
    public float hidePosX { get; set; } = -282;
    public SpriteRenderer showHideArrow;
    public Sprite hideSprite, showSprite;
    public RectTransform _rectTransform;
    public bool _animating;

    public Vector2 anchoredPosition
    {
        get => _rectTransform.anchoredPosition;
        set => _rectTransform.anchoredPosition = value;
    }

    public void clickShowHide()
    {
        isHide = !isHide;
        _animating = true;
        showHideArrow.sprite = isHide ? showSprite : hideSprite;
    }

    public override void Update()
    {
        if (!_animating) return;
        // Twice the distance per second: 282 units give a speed of 564.
        VELOCITY = MathF.Abs(hidePosX) * 2;
        float target = isHide ? hidePosX : 0;
        var p = anchoredPosition;
        float step = VELOCITY * time.unscaledDeltaTime;
        // Lands exactly on the target when one step would reach or pass it, which the equality
        // test below relies on to end the animation.
        float x = MathF.Abs(target - p.x) <= step ? target : p.x + MathF.Sign(target - p.x) * step;
        anchoredPosition = new Vector2(x, p.y);
        if (x == target) _animating = false;
    }
}
