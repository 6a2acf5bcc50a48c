/*
 * Each frame moves the object's scale by speed times elapsed time and flips the sign of the speed
 * at either end of the range, which makes the pulse. Awake takes the scale found then as the lower
 * end. buttonDown freezes the scale where it is, and buttonUp lets the pulse go on from there.
 */
using Host;

namespace Common.Buttons;

/// <summary>Pulses between its normal size and <see cref="incrementarTamano"/> more; still while pressed.</summary>
public class AnimatedButton : Component
{
    public float incrementarTamano = 0.2f;
    /// <summary>Scale units per second; its sign says whether the button grows or shrinks.</summary>
    public float velocidadCambioTamano = 0.3f;
    public float _animationStatus;
    public Vector3 _normalScale;
    public bool _blockAnimation;
    public bool animationON { get; set; } = true;

    public override void Awake()
    {
        _blockAnimation = false;
        _animationStatus = 0;
        _normalScale = gameObject.localScale;
    }

    public override void Update()
    {
        if (_blockAnimation) return;
        var s = gameObject.localScale;
        if (!animationON)
        {
            // Exact comparison works because the lower clamp below assigns the normal size itself;
            // until then the button keeps shrinking.
            if (s.x == _normalScale.x) return;
            velocidadCambioTamano = -Math.Abs(velocidadCambioTamano);
        }
        float dt = time.deltaTime;
        _animationStatus += dt;
        float x = s.x + dt * velocidadCambioTamano;
        float top = _normalScale.x * (1 + incrementarTamano);
        if (x > top)
        {
            velocidadCambioTamano = -Math.Abs(velocidadCambioTamano);
            _animationStatus = 0;
            gameObject.localScale = new Vector3(top, _normalScale.y * (1 + incrementarTamano), s.z);
            return;
        }
        // Scales the step by the height-to-width ratio to keep proportions: normal size (1, 2),
        // speed 0.3 and dt 0.1 add 0.03 to x and 0.06 to y.
        float y = s.y + dt * velocidadCambioTamano * _normalScale.y / _normalScale.x;
        if (x < _normalScale.x)
        {
            velocidadCambioTamano = Math.Abs(velocidadCambioTamano);
            _animationStatus = 0;
            x = _normalScale.x;
            y = _normalScale.y;
        }
        gameObject.localScale = new Vector3(x, y, s.z);
    }

    public void buttonDown() => _blockAnimation = true;

    public void buttonUp()
    {
        _blockAnimation = false;
        _animationStatus = 0;
    }
}
