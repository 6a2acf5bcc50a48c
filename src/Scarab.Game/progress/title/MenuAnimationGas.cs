using Host;

/// <summary>
/// A title scene's cloud: it drifts on for a moment (a puff from the gas pistol travels towards the
/// mummy) and is removed after <see cref="DESTROY_TIME"/> seconds.
/// </summary>
public class MenuAnimationGas : Component
{
    public float DESTROY_TIME = 5f;
    public new float time;
    /// <summary>Units per second along x, for <see cref="driftTime"/> seconds.</summary>
    public float drift;
    public float driftTime;

    public override void Update()
    {
        float dt = host.Time.deltaTime;
        if (time < driftTime)
        {
            var p = gameObject.localPosition;
            gameObject.localPosition = new Vector3(p.x + drift * Math.Min(dt, driftTime - time), p.y, p.z);
        }
        time += dt;
        if (time >= DESTROY_TIME) GameObject.Destroy(gameObject);
    }
}
