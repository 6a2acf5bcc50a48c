namespace Host;

/// <summary>Where a host finds its text assets (level texts, stored solutions...).</summary>
public interface IAssetProvider
{
    /// <summary>The text of the asset, or null when there is none of that name.</summary>
    string ReadText(string name);
}
