using System.Globalization;
using Host;

namespace MapEditor;

/// <summary>
/// The player's maps in the preferences store: "MAPS" lists their ids (the selected one first),
/// "MAP_" + id holds a map's text, "MAPNAME_" + id its name and "MAPPROOF_" + id the game that won it
/// (<see cref="MapProof"/>). A damaged list is read as far as it
/// makes sense, with a warning; nothing is removed from the store because of it.
/// </summary>
public static class SavedMapsStore
{
    public const string MAPS = "MAPS";
    public const string MAP = "MAP_";
    public const string MAPNAME = "MAPNAME_";
    public const string MAPPROOF = "MAPPROOF_";
    public const int MAX_ID = 999;

    static string idText(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The listed ids in order; entries that are not an id in 1..999, or repeat one, are left out with a warning.</summary>
    public static List<string> readIds(out bool damaged)
    {
        damaged = false;
        var ids = new List<string>();
        if (!Dat.tryReadString(MAPS, out var list))
        {
            damaged = PlayerPrefs.HasKey(MAPS);
            return ids;
        }
        foreach (var entry in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id < 1 || id > MAX_ID || ids.Contains(idText(id)))
            {
                Debug.LogWarning("Saved map list \"" + MAPS + "\" holds \"" + entry + "\", which is not a map id (1.." + idText(MAX_ID) + ", each once); it is left out");
                damaged = true;
                continue;
            }
            ids.Add(idText(id));
        }
        return ids;
    }

    public static void writeIds(IEnumerable<string> ids) => PlayerPrefs.SetString(MAPS, string.Join(" ", ids));

    /// <summary>The map's text; "" when it was never saved or is not a text.</summary>
    public static string mapText(string id) => Dat.readString(MAP + id);

    public static void saveMap(string id, string text) => PlayerPrefs.SetString(MAP + id, text);

    public static string name(string id) => Dat.readString(MAPNAME + id);

    public static void setName(string id, string name) => PlayerPrefs.SetString(MAPNAME + id, name);

    public static void delete(string id)
    {
        PlayerPrefs.DeleteKey(MAP + id);
        PlayerPrefs.DeleteKey(MAPNAME + id);
        PlayerPrefs.DeleteKey(MAPPROOF + id);
    }

    /// <summary>The game that won the map, stale or not; null when none was kept (or what was kept cannot be read).</summary>
    public static MapProof proof(string id)
    {
        if (!Dat.tryReadString(MAPPROOF + id, out var stored)) return null;
        var proof = MapProof.read(stored);
        if (proof == null) Debug.LogWarning("Saved proof \"" + MAPPROOF + id + "\" cannot be read; the map counts as not won");
        return proof;
    }

    public static void keepProof(string id, MapProof proof) => PlayerPrefs.SetString(MAPPROOF + id, proof.storedText());

    /// <summary>
    /// Adds <paramref name="text"/> as a new map named <paramref name="mapName"/>, listed first or last.
    /// The text is checked first; a malformed text, or a store that holds 999 maps already, adds
    /// nothing and gives the reason. Returns the new id, or null.
    /// </summary>
    public static string add(string text, string mapName, bool first, out string error)
    {
        if (!MapText.tryParse(text, out var map, out error)) return null;
        var ids = readIds(out _);
        var id = newId(ids);
        if (id == null)
        {
            error = Texts.get("editor.mapsFull");
            return null;
        }
        saveMap(id, map.mapPart);
        setName(id, mapName);
        ids.Insert(first ? 0 : ids.Count, id);
        writeIds(ids);
        return id;
    }

    /// <summary>Takes map <paramref name="id"/> out of the list and the store, with its name and proof.</summary>
    public static void remove(string id)
    {
        var ids = readIds(out _);
        ids.Remove(id);
        delete(id);
        writeIds(ids);
    }

    /// <summary>A random id not in <paramref name="taken"/>, or null when all 999 are taken.</summary>
    public static string newId(ICollection<string> taken)
    {
        if (taken.Count >= MAX_ID) return null;
        for (int tries = 0; tries < 4 * MAX_ID; tries++)
        {
            var id = idText(Random.Range(1, MAX_ID + 1));
            if (!taken.Contains(id)) return id;
        }
        // a nearly full list: take the first free id rather than draw for ever
        for (int id = 1; id <= MAX_ID; id++)
            if (!taken.Contains(idText(id))) return idText(id);
        return null;
    }
}
