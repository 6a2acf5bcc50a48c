using Host;

// TEMPORARY stand-ins for pieces the player uses that have not landed yet: the drawing data of the
// front end, and the game camera. Each goes when its owner lands
// the real class.

/// <summary>TEMPORARY: the character's animation controller, driven by one integer parameter.</summary>
public class Animator : Component
{
    readonly Dictionary<string, int> integers = new();
    public string runtimeAnimatorController;

    public int GetInteger(string name) => integers.TryGetValue(name, out var v) ? v : 0;

    public void SetInteger(string name, int value) => integers[name] = value;
}

/// <summary>TEMPORARY: a particle emitter; only its rate matters to the rules' side.</summary>
public class ParticleEmitter : Component
{
    public float rate = 10f;
}

/// <summary>TEMPORARY: a text label.</summary>
public class TextLabel : Component
{
    public string text = "";
}

/// <summary>TEMPORARY: the camera that follows the player this device steers.</summary>
public class PlayerCamera : Component
{
}
