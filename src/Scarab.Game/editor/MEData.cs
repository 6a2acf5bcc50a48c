/*
 * Builds the table that ties each map character the editor can draw to its picture and its place
 * in the palette. The static create fills the list once through a local helper, and the order of
 * those calls is the order of the palette's buttons. PaintPalette takes the filtered list for its
 * buttons and the empty-cell character for its eraser, while find turns a map character back into
 * its entry.
 */
using Host;

namespace MapEditor;

/// <summary>The editor's data: the empty-cell character and every kind it draws.</summary>
public sealed class MEData
{
    /// <summary>'0' is no map character and reads as an empty cell; stored maps rely on it never changing.</summary>
    public string nothingTypeString = "0";
    /// <summary>
    /// Holds the hidden kinds too, so that find can resolve them; the palette's list is filtered
    /// from this one.
    /// </summary>
    public readonly List<Element> elements = new();

    /// <summary>
    /// Takes the first character, so nothingTypeString must hold at least one.
    /// </summary>
    public char nothingType => nothingTypeString[0];

    /// <summary>The elements the paint palette offers, in list order.</summary>
    public List<Element> palleteElements => elements.FindAll(e => !e.hideInPallete);

    /// <summary>The element drawn for <paramref name="type"/>, or null when none is.</summary>
    public Element find(char type) => elements.Find(e => e.type == type);

    /// <summary>The kinds of the game's map characters, in palette order, with their pictures from the current host.</summary>
    public static MEData create()
    {
        var data = new MEData();
        // Appends one entry. A kind is named either by a tile or, with the tile left at nothing,
        // by an element.
        void add(string name, char type, EMapTile tile, EElement element = EElement.nothing, bool hidden = false, Sprite overlay = null)
        {
            // The element picture is used only when no tile is given: player passes
            // EMapTile.nothing with EElement.player and gets the element's sprite, while grass
            // leaves the element at nothing and gets the tile's.
            var sprite = element != EElement.nothing && tile == EMapTile.nothing ? Sprites.element(element) : Sprites.tile(tile);
            data.elements.Add(new Element { name = name, typeString = type.ToString(), sprite = sprite, overlay = overlay, hideInPallete = hidden });
        }
        add("grass", DataSave.GRASS, EMapTile.grass);
        add("solid", DataSave.SOLID, EMapTile.solid);
        add("ladder", DataSave.LADDER, EMapTile.ladder);
        add("ladderGrass", DataSave.LADDER_GRASS, EMapTile.ladderGrass);
        add("rope", DataSave.ROPE, EMapTile.rope);
        add("mud", DataSave.MUD, EMapTile.mud);
        add("falseGrass", DataSave.FALSE_GRASS, EMapTile.falseGrass);
        add("door", DataSave.DOOR, EMapTile.door);
        add("keyDoor", DataSave.KEY_DOOR, EMapTile.keyDoor);
        add("player", DataSave.PLAYER, EMapTile.nothing, EElement.player);
        add("player2", DataSave.PLAYER2, EMapTile.nothing, EElement.player1);
        add("coin", DataSave.COIN, EMapTile.nothing, EElement.coin);
        add("mummy", DataSave.MUMMY, EMapTile.nothing, EElement.mummy);
        add("redMummy", DataSave.RED_MUMMY, EMapTile.nothing, EElement.redMummy);
        add("hiddenDoor", DataSave.HIDDEN_DOOR, EMapTile.hideDoor);
        add("key", DataSave.KEY, EMapTile.nothing, EElement.key);
        add("bomb", DataSave.BOMB, EMapTile.nothing, EElement.bomb);
        add("bigBomb", DataSave.BIG_BOMB, EMapTile.nothing, EElement.bigBomb);
        add("drill", DataSave.DRILL, EMapTile.nothing, EElement.drill);
        add("gasPistol", DataSave.GAS_PISTOL, EMapTile.nothing, EElement.gasPistol);
        add("trap", DataSave.TRAP, EMapTile.nothing, EElement.trap);
        add("jar", DataSave.JAR, EMapTile.nothing, EElement.jar);
        add("teleportEntrance", DataSave.TELEPORT_ENTRANCE, EMapTile.nothing, EElement.teleportEntrance);
        add("teleportExit", DataSave.TELEPORT_EXIT, EMapTile.nothing, EElement.teleportExit);
        // The lever is a second sprite, laid over the switch picture.
        add("switch", DataSave.SWITCH, EMapTile.nothing, EElement.switchh, overlay: Sprites.switchLever);
        add("block", DataSave.BLOCK, EMapTile.block);
        add("hideBlock", DataSave.BLOCK_2, EMapTile.block);
        // Replaces the picture of the entry added just before, since hideBlock would otherwise
        // look exactly like block. It has to stay directly after that call, because ^1 means the
        // last entry.
        data.elements[^1].sprite = Assets.Load<Sprite>(BLOCK_ABSENT);
        add("spikes", DataSave.SPIKES, EMapTile.solidSpikes, overlay: Sprites.element(EElement.spikes));
        // Shares the rock picture with spikes; the missing overlay is what tells the two apart.
        add("hideSpikes", DataSave.SPIKES_2, EMapTile.solidSpikes);
        // This and the next two are hidden: they are found and drawn when a map holds them but get
        // no palette button.
        add("bombGrass", DataSave.BOMB_GRASS, EMapTile.grass, hidden: true, overlay: Sprites.element(EElement.bomb));
        add("coinGrass", DataSave.COIN_GRASS, EMapTile.grass, hidden: true, overlay: Sprites.element(EElement.coin));
        add("keyGrass", DataSave.KEY_GRASS, EMapTile.grass, hidden: true, overlay: Sprites.element(EElement.key));
        return data;
    }

    const string BLOCK_ABSENT = "Sprites/Tiles/block_absent";
}
