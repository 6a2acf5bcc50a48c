/*
 * Looks up a text by its Id and returns the English or the Spanish half of its pair. get reads
 * Language.spanish on every call, so a language change shows from the next lookup on, while
 * strings already handed out stay as they were. A further language needs a new tuple field, a
 * value in each entry and another case in get, which chooses between just two.
 */
namespace MapEditor;

/// <summary>
/// Every text the editor shows the player, in English and Spanish, in one table: a new language is
/// one more column. Log texts quoted by the game's rules stay where they are written.
/// </summary>
public static class EditorTexts
{
    /// <summary>
    /// Each Id needs an entry in the table below: get indexes it directly, so an Id without one
    /// compiles but throws KeyNotFoundException when asked for.
    /// </summary>
    public enum Id
    {
        mapUnreadable,
        mapNotSaved,
        mapNotPlayed,
        storedMapUnreadable,
        storedListDamaged,
        mapsFull,
        helpTitle,
        helpBody,
        helpDontShow,
        helpClose,
        zoom,
        fit,
        top,
        bottom,
        left,
        right,
    }

    /// <summary>
    /// Entries use the indexer, so a repeated Id would silently replace the earlier text. The help
    /// body is broken by hand into six lines per language, and the 999 in mapsFull is plain text
    /// that follows no constant.
    /// </summary>
    static readonly Dictionary<Id, (string en, string es)> texts = new()
    {
        [Id.mapUnreadable] = ("This map cannot be read", "Este mapa no se puede leer"),
        [Id.mapNotSaved] = ("Not saved: the map is not valid", "No se ha guardado: el mapa no es válido"),
        [Id.mapNotPlayed] = ("Cannot play: the map is not valid", "No se puede jugar: el mapa no es válido"),
        [Id.storedMapUnreadable] = ("Saved map cannot be read; it is kept as it was until you draw on it", "El mapa guardado no se puede leer; se conserva hasta que dibujes en él"),
        [Id.storedListDamaged] = ("The list of saved maps was damaged; the readable maps are shown", "La lista de mapas guardados estaba dañada; se muestran los mapas legibles"),
        [Id.mapsFull] = ("999 maps already: delete one to make another", "Ya hay 999 mapas: borra uno para crear otro"),
        [Id.helpTitle] = ("MAP EDITOR", "EDITOR DE MAPAS"),
        [Id.helpBody] = (
            "Drag to move the map; pinch or use the wheel to zoom.\nTap a teleport, switch, block or spikes to change its\nnumber: the same number joins them.\nThe arrows (or Tab) open the paint palette: pick, draw.\nClick the map's name to rename it.\nMaps save themselves. PLAY tries the map.",
            "Arrastra para mover el mapa; pellizca o usa la rueda.\nToca un teletransporte, interruptor, bloque o pinchos\npara cambiar su número: el mismo número los une.\nLas flechas (o Tab) abren la paleta: elige y dibuja.\nPulsa el nombre del mapa para renombrarlo.\nLos mapas se guardan solos. JUGAR prueba el mapa."),
        [Id.helpDontShow] = ("Do not show again", "No volver a mostrar"),
        [Id.helpClose] = ("OK", "VALE"),
        [Id.zoom] = ("ZOOM", "ZOOM"),
        [Id.fit] = ("ALL", "TODO"),
        [Id.top] = ("TOP", "ARRIBA"),
        [Id.bottom] = ("BOTTOM", "ABAJO"),
        [Id.left] = ("LEFT", "IZQ."),
        [Id.right] = ("RIGHT", "DCHA."),
    };

    /// <summary>The language chosen in the settings, else the system's.</summary>
    public static string get(Id id) => Language.spanish ? texts[id].es : texts[id].en;
}
