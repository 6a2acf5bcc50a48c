using System.Collections;
using System.Text.Json;
using Host;

/// <summary>
/// Looks up this device's public address from public web services, each answering an HTTPS GET with
/// a JSON object whose member "ip" holds the address. The request itself goes through
/// <see cref="fetch"/>: while the platform has not set it, nothing leaves the machine and the lookup
/// finds nothing.
/// </summary>
public static class MyIp
{
    public static readonly string[] urls =
    {
        "https://api.ipify.org/?format=json",
        "https://api64.ipify.org/?format=json",
        "https://ipinfo.io/json",
        "https://api.myip.com/",
    };

    /// <summary>Real seconds between two rounds of the four services when none answered.</summary>
    public const float RETRY_SECONDS = 1f;

    static readonly Global<Func<string, Task<string>>> fetcher = new();
    static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Gets the body of an address; none: no request is made.</summary>
    public static Func<string, Task<string>> fetch { get => fetcher.Value; set => fetcher.Value = value; }

    /// <summary>The real request, for a platform that lets the game reach the internet.</summary>
    public static Task<string> getOverHttps(string url) => http.GetStringAsync(url);

    /// <summary>Runs the lookup as a timed sequence of <paramref name="owner"/>: it ends with the owner, or once an address is found.</summary>
    public static Coroutine getMyIp(Component owner, Action<string> callback) => owner.StartCoroutine(lookup(callback));

    static IEnumerator lookup(Action<string> callback)
    {
        while (true)
        {
            foreach (var url in urls)
            {
                var get = fetch;
                if (get == null) yield break;
                var request = get(url);
                yield return new WaitUntil(() => request.IsCompleted);
                if (request.Status == TaskStatus.RanToCompletion && readIp(request.Result) is { } ip)
                {
                    callback(ip);
                    yield return null;
                    yield break;
                }
                if (request.IsFaulted) _ = request.Exception; // no answer: observed, not thrown
            }
            // Without a pause a device with no connection would ask the services again every frame.
            yield return new WaitForSecondsRealtime(RETRY_SECONDS);
        }
    }

    /// <summary>The text of the member "ip" of a JSON object, when it is a text that is not empty.</summary>
    public static string readIp(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("ip", out var ip)
                && ip.ValueKind == JsonValueKind.String && ip.GetString() is { Length: > 0 } text)
                return text;
        }
        catch (JsonException) { }
        return null;
    }
}
