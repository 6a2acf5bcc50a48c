using Host;

/// <summary>The solution test run. The game scene reads its switches.</summary>
public class TestMode : Component
{
    static readonly Global<bool> enabledFlag = new();
    static readonly Global<float> speedValue = new();

    /// <summary>A run over every stored solution is going on.</summary>
    public static bool testEnabled { get => enabledFlag.Value; set => enabledFlag.Value = value; }

    /// <summary>The time scale the run asks for.</summary>
    public static float speed { get => speedValue.Value; set => speedValue.Value = value; }
}
