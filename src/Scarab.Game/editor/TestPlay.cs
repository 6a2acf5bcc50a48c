using Host;

namespace MapEditor;

/// <summary>
/// Which saved map the game scene is test-playing, so that a game won on it is kept as the map's
/// proof. Only the editor's play button starts one; a two-player test game keeps no proof, since its
/// recording needs the other player.
/// </summary>
public static class TestPlay
{
    static readonly Global<string> mapId = new();

    public static void begin(string id) => mapId.Value = id;

    /// <summary>The first player reached the door of the editor map: its recording proves the map.</summary>
    public static void won(string mapText, string recording, int gameTime, int diamonds)
    {
        var id = mapId.Value;
        mapId.Value = null;
        if (id == null || global::Util.MULTIPLAYER != EMultiplayer.disabled || string.IsNullOrEmpty(mapText)) return;
        SavedMapsStore.keepProof(id, MapProof.won(mapText, recording, gameTime, diamonds));
    }
}
