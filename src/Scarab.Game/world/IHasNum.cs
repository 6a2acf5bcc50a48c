/// <summary>A thing with a connection number (0..12): blocks, spikes, switches and teleports.</summary>
public interface IHasNum
{
    int connection { get; }

    /// <summary>Stores the number and registers the thing in the loader's lists.</summary>
    void setNum(int num);
}
