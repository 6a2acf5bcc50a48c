namespace Host;

public sealed partial class HostContext
{
    InputSnapshot input;

    /// <summary>This game's devices: the front end writes them, the game reads them.</summary>
    public InputSnapshot Input => input ??= new InputSnapshot(Time);
}
