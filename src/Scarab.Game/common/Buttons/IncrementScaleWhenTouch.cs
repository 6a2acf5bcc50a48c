/*
 * buttonDown and buttonUp only set a flag; Update moves the scale towards the upper or the normal
 * size and clamps it there. With the default 0.2 and 0.3, a button of width 1 reaches 1.2 in about
 * 0.67 seconds.
 */
using Host;

namespace Common.Buttons;

/// <summary>Grows the button by up to <see cref="incrementarTamano"/> while it is pressed and shrinks it back after.</summary>
public class IncrementScaleWhenTouch : Component
{
    public float incrementarTamano = 0.2f;
    public float velocidadCambioTamano = 0.3f;
    public bool selected { get; private set; }
    public Vector3 _normalScale;
    AnimatedButton pulse;

    public override void Awake() => _normalScale = gameObject.localScale;

    public override void Start() => pulse = GetComponent<AnimatedButton>();

    public override void Update()
    {
        // Once released, a live AnimatedButton on the same object brings the size back itself;
        // moving it here too would make both write the scale.
        if (!selected && pulse != null && !pulse.destroyed) return;
        var s = gameObject.localScale;
        float sign = selected ? 1 : -1;
        float dt = time.deltaTime;
        float top = _normalScale.x * (1 + incrementarTamano);
        float x = s.x + dt * velocidadCambioTamano * sign;
        float y;
        if (x <= _normalScale.x) { x = _normalScale.x; y = _normalScale.y; }
        else if (x >= top) { x = top; y = _normalScale.y * (1 + incrementarTamano); }
        else y = s.y + _normalScale.y * dt * velocidadCambioTamano * sign / _normalScale.x;
        gameObject.localScale = new Vector3(x, y, s.z);
    }

    public void buttonDown()
    {
        if (enabled) selected = true;
    }

    public void buttonUp() => selected = false;
}
