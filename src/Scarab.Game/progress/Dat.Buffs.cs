public static partial class Dat
{
    public const string BUFF_EYE = "BUFF_EYE";
    public const string BUFF_SHIELD = "BUFF_SHIELD";
    public const string BUFF_SHOES = "BUFF_SHOES";
    public const string BUFF_BOMB = "BUFF_BOMB";

    /// <summary>
    /// The charge left of a buff; it is in effect while above 0. A count stored below 0 (by an older
    /// game) reads as 0. Not cached: the store is read each time.
    /// </summary>
    public static int getBuff(string buffKey) => Math.Max(0, readInt(buffKey, 0));
}
