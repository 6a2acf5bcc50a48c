using System.Collections;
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

    /// <summary>Seconds between two connection checks while there is none.</summary>
    const float INTERNET_RETRY_SECONDS = 3;
    static readonly TimeSpan INTERNET_CHECK_TIMEOUT = TimeSpan.FromSeconds(10);
    static readonly HttpClient http = new() { Timeout = INTERNET_CHECK_TIMEOUT };
    static readonly Global<string> checkAddress = new();

    /// <summary>
    /// The page asked for by the connection check. The platform sets it where a connection matters
    /// (the advert service); while it is unset no request is sent and the answer is "no connection".
    /// </summary>
    public static string connectionCheckAddress { get => checkAddress.Value; set => checkAddress.Value = value; }

    /// <summary>Checks for a connection every 3 s of real time until one request succeeds.</summary>
    public static Coroutine waitForInternet(Component owner, bool logs) => owner.StartCoroutine(waitForInternetRoutine(logs));

    static IEnumerator waitForInternetRoutine(bool logs)
    {
        while (true)
        {
            bool connected = false;
            yield return checkInternetConnection(result => connected = result);
            if (connected)
            {
                if (logs) Debug.Log("Internet connection!");
                yield break;
            }
            if (logs) Debug.LogWarning("waitForInternet");
            yield return new WaitForSecondsRealtime(INTERNET_RETRY_SECONDS);
        }
    }

    /// <summary>One check, as a timed sequence: <paramref name="action"/> gets true when the page answered with success.</summary>
    public static IEnumerator checkInternetConnection(Action<bool> action)
    {
        var address = connectionCheckAddress;
        if (string.IsNullOrEmpty(address))
        {
            action(false);
            yield break;
        }
        var request = http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
        yield return new WaitUntil(() => request.IsCompleted);
        bool ok = false;
        if (request.Status == TaskStatus.RanToCompletion)
        {
            using var response = request.Result;
            ok = response.IsSuccessStatusCode;
        }
        else if (request.IsFaulted) _ = request.Exception; // no connection: observed, not thrown
        action(ok);
    }
}
