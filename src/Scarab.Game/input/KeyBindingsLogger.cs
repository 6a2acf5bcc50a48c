using System.Globalization;
using Host;

/// <summary>
/// Writes every key press and every stick pushed to an end to the log (once when it gets there, not
/// every frame it is held), and the gamepads found at start, while the debug commands are on: for
/// finding which code or axis a device gives.
/// </summary>
public class KeysController : Component
{
    const int LAST_KEY_LOOKED_AT = 508;
    static readonly string[] axes = { "Horizontal", "Vertical", "Axis3", "Axis4", "Axis5", "Axis6", "Axis7", "Axis8", "Axis9", "Axis10" };
    /// <summary>Each axis's value at its last frame.</summary>
    readonly float[] last = new float[axes.Length];

    public override void Start()
    {
        if (!Hack.hacksEnabled) return;
        foreach (var name in Input.GetJoystickNames()) Debug.Log("Joysticks: " + name);
    }

    public override void Update()
    {
        if (!Hack.hacksEnabled) return;
        if (Input.anyKeyDown)
            for (int k = 0; k <= LAST_KEY_LOOKED_AT; k++)
                if (Input.GetKeyDown((KeyCode)k)) Debug.Log("KEYDOWN: " + (KeyCode)k + " " + k.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < axes.Length; i++)
        {
            float value = Input.GetAxis(axes[i]);
            if ((value >= 1 || value <= -1) && value != last[i]) Debug.Log("AXIS: " + axes[i] + " + " + value.ToString(CultureInfo.InvariantCulture));
            last[i] = value;
        }
    }
}
