using Host;

// The debug commands' writes to saved progress, which the game itself never lowers.
public static partial class Dat
{
    public const int NUM_WORLDS = NUM_LEVELS / LEVELS_PER_WORLD;

    /// <summary>Buff counts by menu index: 0 eye, 1 shield, 2 shoes, any other the extra bomb.</summary>
    static string buffKey(int num) => num switch { 0 => BUFF_EYE, 1 => BUFF_SHIELD, 2 => BUFF_SHOES, _ => BUFF_BOMB };

    public static void clearMapDiamonds(int numMap) => PlayerPrefs.SetInt(key(DIAMONDS_MAP, numMap), 0);

    public static void clearWorldDiamonds(int numWorld) => PlayerPrefs.SetInt(key(DIAMONDS_WORLD, numWorld), 0);

    public static void setBuffCount(int num, int amount) => PlayerPrefs.SetInt(buffKey(num), amount);
}
