/*
 * Creates a uniquely named temp folder, resolves names inside it through the indexer and deletes
 * it on disposal.
 */
namespace Scarab.Tests.Host;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempDir : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("scarab-test-").FullName;

    public string this[string relative] => System.IO.Path.Combine(path, relative);

    public void Dispose()
    {
        // A file still held open must not fail the test.
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
