using Host;

/// <summary>The device's media volume, read and written in steps of 0 to <see cref="MAX_VOLUME"/>.</summary>
public class AndroidVolume : Component
{
    public const int MAX_VOLUME = 15;

    static readonly Global<IDeviceVolume> device = new();
    /// <summary>Where the volume lives; a phone build (or a test) puts its own here.</summary>
    public static IDeviceVolume deviceVolume { get => device.Value ??= new HostDeviceVolume(); set => device.Value = value; }

    public int androidVolume;
    public float volume;

    public override void Awake() => getVolume();

    /// <summary>Reads the device's volume.</summary>
    public float getVolume()
    {
        androidVolume = deviceVolume.get();
        volume = androidVolume / (float)MAX_VOLUME;
        return volume;
    }

    public void setVolume(float value)
    {
        androidVolume = toSteps(value);
        deviceVolume.set(androidVolume);
    }

    /// <summary>The nearest step, halves to the even step (7.5 gives 8, 0.5 gives 0).</summary>
    public static int toSteps(float value) => (int)MathF.Round(value * MAX_VOLUME, MidpointRounding.ToEven);
}
