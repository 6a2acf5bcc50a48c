using System.Collections.Concurrent;
using Host;

namespace Scarab.Cli;

/// <summary>
/// The texts of another provider, each read once and then kept: the speed bench plays the same
/// levels again and again, and times playing them, not reading the same files each time.
/// </summary>
sealed class RememberedAssets(IAssetProvider source) : IAssetProvider
{
    // by the name as asked for: the game asks for each by one spelling
    readonly ConcurrentDictionary<string, string> texts = new(StringComparer.Ordinal);

    public string ReadText(string name) =>
        name == null ? null : texts.GetOrAdd(name, static (n, from) => from.ReadText(n), source);
}
