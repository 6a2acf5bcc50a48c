/// <summary>
/// The media volume of a computer: there are no hardware volume keys to follow, so it is the step the
/// game last set, starting from the saved master volume; what is heard follows the master volume,
/// which the host's sound output applies to every sound.
/// </summary>
public sealed class HostDeviceVolume : IDeviceVolume
{
    int? step;

    public int get() => step ??= AndroidVolume.toSteps(Dat.masterVolume);

    public void set(int value) => step = Math.Clamp(value, 0, AndroidVolume.MAX_VOLUME);
}
