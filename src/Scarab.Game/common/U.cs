using Host;

namespace Common;

/// <summary>Shared helpers of the common library.</summary>
public static partial class U
{
    static readonly Global<BackButtonGate> backButton = new();
    static BackButtonGate gate => backButton.Value ??= new BackButtonGate();

    /// <summary>The real-time reading of the last accepted back press.</summary>
    public static float lastBackButtonClick { get => gate.lastClick; set => gate.lastClick = value; }

    /// <summary>Like <see cref="Util.clickBackButton"/> but on the unscaled clock, so it answers while the game is paused.</summary>
    public static bool clickBackButton() => gate.tryAccept(backKeyWentDown(), HostContext.Current.Time.unscaledTime);

    /// <summary>The back key (escape, also a device's back button) went down this frame.</summary>
    public static bool backKeyWentDown() => Input.GetKeyDown(KeyCode.Escape);
}
