/*
 * Runs the inherited down and up handling first, then hit-tests the fingers still touching, so
 * buttonDown reaches a button before its first buttonPressing. The button is the one under the
 * finger now, even if the press began elsewhere.
 */
using Host;

namespace Common.Buttons;

/// <summary>The button controller that also tells a button, every frame, about each finger resting on it ("buttonPressing").</summary>
public class MultiTouchButtonControllerExtended : MultiTouchButtonController
{
    static readonly Global<MultiTouchButtonControllerExtended> current = new();
    public static new MultiTouchButtonControllerExtended instance { get => current.Value; set => current.Value = value; }

    public bool checkPressing = true;

    protected override void setUp()
    {
        // Claims this class's own slot and skips the base setUp, so the base instance is not set
        // here.
        if (!Singleton.claim(current, this)) return;
        ensureTouchController();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void step()
    {
        base.step();
        if (!checkPressing) return;
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            var button = hitTest(touches[i].position);
            if (button == null) continue;
            // With several fingers down, only a ButtonExtended that allows multitouch is told.
            if (touches.Count == 1 || button.GetComponent<ButtonExtended>() is { allowMultitouch: true })
                ButtonMessages.send(button, "buttonPressing", touches[i].fingerId);
        }
    }
}
