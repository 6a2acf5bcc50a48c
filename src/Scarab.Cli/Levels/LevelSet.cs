using System.Globalization;
using Host;

namespace Scarab.Cli;

/// <summary>The shipped one-player levels of a folder (and their two-player maps), read once for the level checks.</summary>
public sealed class LevelSet
{
    public readonly IAssetProvider assets;
    /// <summary>Every shipped level by number, whatever range is checked: debuts are counted from level 1.</summary>
    public readonly SortedDictionary<int, LevelCells> levels = new();
    public readonly Dictionary<int, LevelCells> twoPlayerMaps = new();

    public LevelSet(IAssetProvider assets)
    {
        this.assets = assets;
        for (int level = 1; level <= Dat.NUM_LEVELS; level++)
        {
            var cells = LevelCells.read(assets.ReadText(HeadlessGame.levelName(level, false)));
            if (cells != null) levels[level] = cells;
            var pair = LevelCells.read(assets.ReadText(HeadlessGame.levelName(level, true)));
            if (pair != null) twoPlayerMaps[level] = pair;
        }
    }

    public static int worldOf(int level) => (level - 1) / Dat.LEVELS_PER_WORLD;

    public static string number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
