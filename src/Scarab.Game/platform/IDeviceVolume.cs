/// <summary>The device's media volume in steps of 0 to 15 (on a phone, the plug-in behind the hardware keys).</summary>
public interface IDeviceVolume
{
    int get();
    void set(int step);
}
