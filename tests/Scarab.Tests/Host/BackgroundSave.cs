namespace Scarab.Tests.Host;

/// <summary>
/// Waits for what a store saves in the background: its retry runs on the thread pool, which a busy
/// machine may hold back for seconds.
/// </summary>
static class BackgroundSave
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static void WaitFor(Func<bool> done) => SpinWait.SpinUntil(done, Limit);
}
