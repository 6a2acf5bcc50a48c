/*
 * Turns a key into the text to show: a table fixed when the class is first used pairs an English
 * with a Spanish string, and the get overloads read from it. Each lookup goes through the
 * one-argument get, which asks Language.spanish for the column; the other two overloads then put
 * values into the numbered placeholders. No result is kept, so a lookup after Language.set already
 * answers in the new language, while a label keeps its old string until TextKey.refresh looks its
 * key up again. Rows are written with the indexer, so a key entered twice raises no error and the
 * later row wins.
 */
using Host;

/// <summary>
/// Every text the player reads, in English and Spanish, by key. The language is the one chosen in the
/// settings, else the system's (Spanish for Spanish, Basque and Catalan systems, English otherwise).
/// </summary>
public static class Texts
{
    /// <summary>Key → (English, Spanish). Keep both filled; the tests check every row.</summary>
    public static readonly IReadOnlyDictionary<string, (string en, string es)> table = new Dictionary<string, (string en, string es)>(StringComparer.Ordinal)
    {
        // the two-player panel
        ["link.connect"] = ("CONNECT", "CONECTAR"),
        ["link.serve"] = ("Two players: this device is the server", "Dos jugadores: este dispositivo es el servidor"),
        ["link.lan"] = ("Open to the local network (same Wi-Fi)", "Abrir a la red local (la misma Wi-Fi)"),
        ["link.address"] = ("Server address:", "IP del servidor:"),
        // settings
        ["settings.title"] = ("SETTINGS", "AJUSTES"),
        ["settings.volume"] = ("Volume", "Volumen"),
        ["settings.music"] = ("Music", "Música"),
        ["settings.zoom"] = ("Zoom", "Zoom"),
        ["settings.controlSize"] = ("Controls size", "Tamaño controles"),
        ["settings.controlType"] = ("Controls", "Controles"),
        ["settings.normal"] = ("NORMAL", "NORMAL"),
        ["settings.inverted"] = ("INVERTED", "INVERTIDO"),
        ["settings.showTime"] = ("Show time", "Mostrar tiempo"),
        ["settings.sound"] = ("Sound", "Sonido"),
        ["settings.ghost"] = ("Best run ghost", "Fantasma del récord"),
        ["settings.character"] = ("Character", "Personaje"),
        ["settings.language"] = ("Language", "Idioma"),
        ["settings.languageName"] = ("ENGLISH", "ESPAÑOL"),
        ["settings.keys"] = ("KEYS", "TECLAS"),
        ["settings.privacy"] = ("PRIVACY", "PRIVACIDAD"),
        ["settings.hint"] = ("Arrows: choose and change   Enter: press   Esc: close", "Flechas: elegir y cambiar   Intro: pulsar   Esc: cerrar"),
        // key bindings
        ["keys.title"] = ("KEYS", "TECLAS"),
        ["keys.left"] = ("Left", "Izquierda"),
        ["keys.right"] = ("Right", "Derecha"),
        ["keys.up"] = ("Up", "Arriba"),
        ["keys.down"] = ("Down", "Abajo"),
        ["keys.shoot"] = ("Shoot", "Disparar"),
        ["keys.take"] = ("Take / drop", "Coger / soltar"),
        ["keys.use"] = ("Use object", "Usar objeto"),
        ["keys.bomb"] = ("Bomb", "Bomba"),
        ["keys.pause"] = ("Pause", "Pausa"),
        ["keys.restart"] = ("Restart", "Reiniciar"),
        ["keys.reset"] = ("DEFAULTS", "POR DEFECTO"),
        ["keys.hint"] = ("Click a slot, then press a key, a button or push a stick", "Pulsa una casilla y luego una tecla, un botón o mueve un stick"),
        ["keys.gamepad"] = ("Gamepad connected", "Mando conectado"),
        // buffs and rewards
        ["video.title"] = ("FREE BUFF", "MEJORA GRATIS"),
        ["video.offer"] = ("Get a random buff for your next levels", "Consigue una mejora al azar para tus próximos niveles"),
        ["video.watch"] = ("GET IT", "CONSEGUIR"),
        ["reward.title"] = ("REWARD", "RECOMPENSA"),
        ["reward.wait"] = ("Your reward is ready in {0}", "Tu recompensa estará lista en {0}"),
        ["reward.ready"] = ("Your reward is ready", "Tu recompensa está lista"),
        ["reward.claim"] = ("CLAIM", "RECOGER"),
        ["reward.note"] = ("No advert on this computer: just wait and claim", "Sin anuncios en este ordenador: espera y recoge"),
        ["buff.eye"] = ("Eye", "Ojo"),
        ["buff.shield"] = ("Shield", "Escudo"),
        ["buff.shoes"] = ("Shoes", "Zapatillas"),
        ["buff.bomb"] = ("Extra bomb", "Bomba extra"),
        // consent
        ["consent.title"] = ("YOUR PRIVACY", "TU PRIVACIDAD"),
        ["consent.text"] = ("May we use your data\nto choose the adverts we show?", "¿Podemos usar tus datos\npara elegir los anuncios que ves?"),
        ["consent.accept"] = ("ACCEPT", "ACEPTAR"),
        ["consent.refuse"] = ("REFUSE", "RECHAZAR"),
        // play and menus
        ["game.pause"] = ("PAUSE", "PAUSA"),
        ["game.died"] = ("YOU DIED", "HAS MUERTO"),
        ["game.tryAgain"] = ("TRY AGAIN", "REINTENTAR"),
        ["results.title"] = ("LEVEL COMPLETE", "NIVEL SUPERADO"),
        ["results.diamonds"] = ("{0} / {1} diamonds", "{0} / {1} diamantes"),
        ["results.time"] = ("Time {0}", "Tiempo {0}"),
        ["results.best"] = ("Best: {0} with {1} diamonds", "Mejor: {0} con {1} diamantes"),
        ["results.newBest"] = ("NEW BEST!", "¡NUEVO RÉCORD!"),
        ["results.next"] = ("NEXT LEVEL", "SIGUIENTE NIVEL"),
        ["results.replay"] = ("WATCH REPLAY", "VER REPETICIÓN"),
        ["game.showMe"] = ("SHOW ME", "MUÉSTRAMELO"),
        ["watch.hint"] = ("An arrow key takes over   +/-: speed   F2/F5: skip ahead   R: restart", "Una flecha toma el control   +/-: velocidad   F2/F5: adelantar   R: reiniciar"),
        ["pause.resume"] = ("RESUME", "CONTINUAR"),
        ["pause.restart"] = ("RESTART", "REINICIAR"),
        ["pause.settings"] = ("SETTINGS", "AJUSTES"),
        ["pause.levels"] = ("LEVEL SELECTION", "ELEGIR NIVEL"),
        ["exit.question"] = ("Exit the game?", "¿Salir del juego?"),
        ["exit.hint"] = ("Esc: stay   Enter: exit", "Esc: quedarse   Intro: salir"),
        ["menu.editor"] = ("EDITOR", "EDITOR"),
        ["menu.world"] = ("WORLD {0}", "MUNDO {0}"),
        ["menu.help"] = ("Arrows: choose   Page Up/Down: world   Enter: play   Esc: exit", "Flechas: elegir   Re Pág/Av Pág: mundo   Intro: jugar   Esc: salir"),
        ["menu.locked"] = ("{0} gems of world {1} open it", "{0} gemas del mundo {1} lo abren"),
        // map editor
        ["editor.mapUnreadable"] = ("This map cannot be read", "Este mapa no se puede leer"),
        ["editor.mapNotSaved"] = ("Not saved: the map is not valid", "No se ha guardado: el mapa no es válido"),
        ["editor.mapNotPlayed"] = ("Cannot play: the map is not valid", "No se puede jugar: el mapa no es válido"),
        ["editor.storedMapUnreadable"] = ("Saved map cannot be read; it is kept as it was until you draw on it", "El mapa guardado no se puede leer; se conserva hasta que dibujes en él"),
        ["editor.storedListDamaged"] = ("The list of saved maps was damaged; the readable maps are shown", "La lista de mapas guardados estaba dañada; se muestran los mapas legibles"),
        ["editor.mapsFull"] = ("999 maps already: delete one to make another", "Ya hay 999 mapas: borra uno para crear otro"),
        ["editor.helpTitle"] = ("MAP EDITOR", "EDITOR DE MAPAS"),
        ["editor.helpBody"] = (
            "Drag to move the map; pinch or use the wheel to zoom.\nTap a teleport, switch, block or spikes to change its\nnumber: the same number joins them.\nThe arrows (or Tab) open the paint palette: pick, draw.\nClick the map's name to rename it.\nMaps save themselves. PLAY tries the map.\nCtrl+Z, Ctrl+Y: undo, redo. Ctrl+C, Ctrl+V: copy, paste a map.\nCHECK lists what is wrong; F1 or ? names every palette button.",
            "Arrastra para mover el mapa; pellizca o usa la rueda.\nToca un teletransporte, interruptor, bloque o pinchos\npara cambiar su número: el mismo número los une.\nLas flechas (o Tab) abren la paleta: elige y dibuja.\nPulsa el nombre del mapa para renombrarlo.\nLos mapas se guardan solos. JUGAR prueba el mapa.\nCtrl+Z, Ctrl+Y: deshacer, rehacer. Ctrl+C, Ctrl+V: copiar, pegar.\nREVISAR dice qué falla; F1 o ? nombra cada botón de las paletas."),
        ["editor.helpDontShow"] = ("Do not show again", "No volver a mostrar"),
        ["editor.helpClose"] = ("OK", "VALE"),
        ["editor.zoom"] = ("ZOOM", "ZOOM"),
        ["editor.fit"] = ("ALL", "TODO"),
        ["editor.top"] = ("TOP", "ARRIBA"),
        ["editor.bottom"] = ("BOTTOM", "ABAJO"),
        ["editor.left"] = ("LEFT", "IZQ."),
        ["editor.right"] = ("RIGHT", "DCHA."),
        ["editor.copied"] = ("Copied: the map's text is on the clipboard", "Copiado: el texto del mapa está en el portapapeles"),
        ["editor.pasteRefused"] = ("Not pasted: the clipboard holds no map", "No pegado: el portapapeles no tiene un mapa"),
        ["editor.undo"] = ("UNDO", "DESHACER"),
        ["editor.redo"] = ("REDO", "REHACER"),
        ["editor.legend"] = ("THE PALETTES", "LAS PALETAS"),
        ["editor.legendHint"] = ("F1 or ? opens and closes this; a palette button also says its name under the mouse", "F1 o ? abre y cierra esto; un botón de las paletas dice su nombre bajo el ratón"),
        ["editor.check"] = ("CHECK", "REVISAR"),
        ["editor.checkClean"] = ("Nothing to fix: the game loads this map as it is", "Nada que arreglar: el juego carga este mapa tal cual"),
        ["editor.checkFound"] = ("{0} to look at (the red frames on the map are numbered alike):", "{0} por revisar (los marcos rojos del mapa llevan el mismo número):"),
        ["editor.checkMore"] = ("... and {0} more: scarab check-map lists them all", "... y {0} más: scarab check-map los muestra todos"),
        ["editor.proof"] = ("won in {0} s, {1} of {2} diamonds", "ganado en {0} s, {1} de {2} diamantes"),
        ["editor.proofNone"] = ("not won yet: play it to the door", "aún sin ganar: juégalo hasta la puerta"),
        ["editor.proofStale"] = ("{0} - stale", "{0} - caducado"),
        ["palette.rubber"] = ("Eraser", "Goma"),
        ["palette.change"] = ("Change palette (Tab)", "Cambiar paleta (Tab)"),
        ["palette.grass"] = ("Grass", "Hierba"),
        ["palette.solid"] = ("Rock", "Roca"),
        ["palette.ladder"] = ("Ladder", "Escalera"),
        ["palette.ladderGrass"] = ("Ladder in grass", "Escalera en hierba"),
        ["palette.rope"] = ("Rope", "Cuerda"),
        ["palette.mud"] = ("Mud", "Barro"),
        ["palette.falseGrass"] = ("False grass", "Hierba falsa"),
        ["palette.door"] = ("Door", "Puerta"),
        ["palette.keyDoor"] = ("Key door", "Puerta con llave"),
        ["palette.player"] = ("First player", "Primer jugador"),
        ["palette.player2"] = ("Second player", "Segundo jugador"),
        ["palette.coin"] = ("Diamond", "Diamante"),
        ["palette.mummy"] = ("Mummy", "Momia"),
        ["palette.redMummy"] = ("Red mummy", "Momia roja"),
        ["palette.hiddenDoor"] = ("Mummies' start point", "Punto de salida de momias"),
        ["palette.key"] = ("Key", "Llave"),
        ["palette.bomb"] = ("Bomb", "Bomba"),
        ["palette.bigBomb"] = ("Big bomb", "Bomba grande"),
        ["palette.drill"] = ("Drill", "Taladro"),
        ["palette.gasPistol"] = ("Gas pistol", "Pistola de gas"),
        ["palette.trap"] = ("Trap", "Trampa"),
        ["palette.jar"] = ("Jar", "Jarrón"),
        ["palette.teleportEntrance"] = ("Teleport entrance", "Entrada de teletransporte"),
        ["palette.teleportExit"] = ("Teleport exit", "Salida de teletransporte"),
        ["palette.switch"] = ("Switch", "Interruptor"),
        ["palette.block"] = ("Block, shut at first", "Bloque, cerrado al empezar"),
        ["palette.hideBlock"] = ("Block, open at first", "Bloque, abierto al empezar"),
        ["palette.spikes"] = ("Spikes, raised at first", "Pinchos, levantados al empezar"),
        ["palette.hideSpikes"] = ("Spikes, lowered at first", "Pinchos, bajados al empezar"),
        ["palette.bombGrass"] = ("Bomb in grass", "Bomba en hierba"),
        ["palette.coinGrass"] = ("Diamond in grass", "Diamante en hierba"),
        ["palette.keyGrass"] = ("Key in grass", "Llave en hierba"),
        ["palette.zoomIn"] = ("Zoom in", "Acercar"),
        ["palette.zoomOut"] = ("Zoom out", "Alejar"),
        ["palette.adjustZoom"] = ("The whole map", "El mapa entero"),
        ["palette.incTop"] = ("A row more on top", "Una fila más arriba"),
        ["palette.decTop"] = ("The top row off", "Quitar la fila de arriba"),
        ["palette.incDown"] = ("A row more at the bottom", "Una fila más abajo"),
        ["palette.decDown"] = ("The bottom row off", "Quitar la fila de abajo"),
        ["palette.incLeft"] = ("A column more on the left", "Una columna más a la izquierda"),
        ["palette.decLeft"] = ("The left column off", "Quitar la columna izquierda"),
        ["palette.incRight"] = ("A column more on the right", "Una columna más a la derecha"),
        ["palette.decRight"] = ("The right column off", "Quitar la columna derecha"),
        ["editor.proofFound"] = ("the game found a way: {0} s, {1} of {2} diamonds", "el juego encontró un camino: {0} s, {1} de {2} diamantes"),
        ["editor.findWay"] = ("FIND A WAY", "BUSCAR"),
        ["editor.findWayCancel"] = ("CANCEL", "CANCELAR"),
        ["editor.findWaySearching"] = ("looking for a way: {0} s, {1} diamonds held", "buscando un camino: {0} s, {1} diamantes"),
        ["editor.findWayNone"] = ("The game found no way to the door", "El juego no encontró camino a la puerta"),
        ["editor.findWayCancelled"] = ("The search for a way was cancelled", "Búsqueda de camino cancelada"),
        ["editor.findWayFailed"] = ("The search for a way failed: {0}", "La búsqueda de camino falló: {0}"),
    };

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself (with a warning) when unknown.</summary>
    public static string get(string key)
    {
        // The key must match a row exactly, capitals included, because the table compares
        // ordinally: "keys.up" gives "Up" or "Arriba", while "Keys.Up" counts as unknown. A null
        // key is not treated as unknown; the dictionary throws on it. The language is asked only
        // after a row is found, and on each such call, so the first successful lookup may be what
        // makes Language read the stored setting, and a later change of language shows in the next
        // lookup with nothing to reset here. The string comes back as written in the row, with
        // placeholders such as "{0}" still in it.
        if (table.TryGetValue(key, out var t)) return Language.spanish ? t.es : t.en;
        // Reached only when the table has no row for the key, whatever the language; a row with an
        // empty column would be returned by the line above without a warning. The message is a
        // fixed Spanish string that does not follow the chosen language, so search the log for
        // this wording and read the key after the colon. Misses are not remembered, so a text
        // looked up repeatedly under an unknown key warns each time.
        Debug.LogWarning("Texto sin traducir: " + key);
        // Giving back the key instead of null or an exception keeps the screen working and makes
        // the missing row visible to whoever looks at it. The other overloads depend on this: they
        // call Replace on the result without a null check. A key without placeholders passes
        // through them unchanged, so get("menu.wrld", "3") shows "menu.wrld" and the value 3
        // appears nowhere.
        return key;
    }

    /// <summary><see cref="get"/> with "{0}" replaced by <paramref name="value"/>.</summary>
    public static string get(string key, string value) => get(key).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary><see cref="get"/> with "{0}", "{1}"... replaced by <paramref name="values"/> in turn.</summary>
    public static string get(string key, params string[] values)
    {
        // The lookup happens once, before any value is put in, so the whole pattern comes from one
        // language and an unknown key warns once however many values follow. Calls with two or
        // more separate strings land here. With a single separate string C# prefers the overload
        // above, which has no params array; an array holding one string still comes here and gives
        // the same text. The values go in as they are, so a caller that wants a translated word
        // inside the text has to look that word up first.
        var text = get(key);
        // The index in the array is the number in the braces: get("results.diamonds", "3", "5")
        // goes from "{0} / {1} diamonds" to "3 / {1} diamonds" and then to "3 / 5 diamonds".
        // Because values are matched by number and not by position, a translation may put its
        // placeholders in another order or repeat one. Each pass works on the text the previous
        // pass left, so a value that itself contains "{1}" is filled in by the next pass. The
        // invariant culture and the ordinal comparison keep the player's regional settings out of
        // the matching.
        for (int i = 0; i < values.Length; i++)
            text = text.Replace("{" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", values[i], StringComparison.Ordinal);
        // The number of values is not checked against the pattern. With too few, the unmatched
        // placeholder stays readable in the text: an array holding only "3" for "results.diamonds"
        // ends as "3 / {1} diamonds". With too many, the extra ones find nothing to replace and
        // are dropped. An empty array returns the pattern as the table has it. This is plain
        // replacement and not string.Format, so a wrong count throws nothing, other braces in a
        // text need no doubling, and a format such as "{0:00}" is not understood and would be
        // shown literally.
        return text;
    }
}
