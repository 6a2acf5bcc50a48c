using System.Globalization;
using Host;

public static partial class Dat
{
    const string DIAMONDS_MAP = "DIAMONDS_MAP_";
    const string DIAMONDS_WORLD = "DIAMONDS_WORLD_";
    const string VERSION = "VERSION";
    const string MAPS = "MAPS";
    const string MAP = "MAP_";
    const string RECORD = "RECORD_";
    /// <summary>The saved data's current version.</summary>
    public const int CURRENT_VERSION = 8;
    /// <summary>Teleports carried their connection in their letter up to this version.</summary>
    const int LETTER_TELEPORTS_VERSION = 7;

    static string key(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The best diamond count reached in the level.</summary>
    public static int getMapDiamonds(int numMap) => readInt(key(DIAMONDS_MAP, numMap), 0, 0);

    /// <summary>Keeps a won game's count when it beats the level's best, and then the world's total.</summary>
    public static void setMapDiamonds(int numMap, int numDiamonds)
    {
        if (numDiamonds <= getMapDiamonds(numMap)) return;
        PlayerPrefs.SetInt(key(DIAMONDS_MAP, numMap), numDiamonds);
        updateWorldGems((numMap - 1) / LEVELS_PER_WORLD);
    }

    /// <summary>Stores the sum of the bests of the world's 18 levels.</summary>
    public static void updateWorldGems(int numWorld)
    {
        int sum = 0;
        for (int level = LEVELS_PER_WORLD * numWorld + 1; level <= LEVELS_PER_WORLD * numWorld + LEVELS_PER_WORLD; level++) sum += getMapDiamonds(level);
        PlayerPrefs.SetInt(key(DIAMONDS_WORLD, numWorld), sum);
    }

    public static int getWorldDiamonds(int numWorld) => readInt(key(DIAMONDS_WORLD, numWorld), 0, 0);

    /// <summary>The last recording kept for a level (only kept while the debug commands are on).</summary>
    public static string getRecord(int numMap) => readString(key(RECORD, numMap));

    public static void setRecord(int numMap, string replay) => PlayerPrefs.SetString(key(RECORD, numMap), replay);

    /// <summary>The gem picture of a world (0 to 8).</summary>
    public static Sprite getGemSprite(int numWorld) => Assets.Load<Sprite>(key("Sprites/Elements/Coins/coin", numWorld));

    /// <summary>Brings saved data of an older version up to date. Run once per run, at the first menu.</summary>
    public static void upgradeSavedData()
    {
        // A damaged stamp is left as it is rather than guessed at.
        if (!tryReadInt(VERSION, int.MinValue, int.MaxValue, out int version) && PlayerPrefs.HasKey(VERSION)) return;
        if (version == CURRENT_VERSION) return;
        if (version == LETTER_TELEPORTS_VERSION)
        {
            foreach (var id in readString(MAPS).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var mapKey = MAP + id;
                if (tryReadString(mapKey, out var text)) PlayerPrefs.SetString(mapKey, ConvertMaps.convertMapText(text));
            }
        }
        PlayerPrefs.SetInt(VERSION, CURRENT_VERSION);
    }
}
