/// <summary>Tile kinds; 7 and 8 are not used.</summary>
public enum EMapTile
{
    nothing = 0,
    grass = 1,
    ladder = 2,
    solid = 3,
    rope = 4,
    falseGrass = 5,
    mud = 6,
    hideDoor = 9,
    door = 10,
    keyDoor = 11,
    border = 12,
    ladderGrass = 13,
    block = 14,
    solidSpikes = 15,
}
