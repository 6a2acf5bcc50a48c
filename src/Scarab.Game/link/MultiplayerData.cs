/// <summary>The letters of the link: package keys, order letters and the stream's event letters.</summary>
public static class MultiplayerData
{
    public const char PACKAGE_MAP = 'M';
    public const char PACKAGE_MAP_DATA = 'L';
    public const char PACKAGE_STATE = 'S';
    public const char PACKAGE_ORDER_RECEIVED = 'O';
    public const char PACKAGE_RESTART = 'R';
    /// <summary>Client: it leaves the game (back key, end of the level, closed window).</summary>
    public const char PACKAGE_LEAVE = 'Q';
    /// <summary>Server: "attempt|t|hash", the state after every event due at or before game time t.</summary>
    public const char PACKAGE_STATE_HASH = 'H';
    /// <summary>Client: "attempt|t|part", its state differed from the server's at game time t.</summary>
    public const char PACKAGE_OUT_OF_STEP = 'D';

    /// <summary>
    /// Order letters travel inside the parameters, as in "O|K|1", so they may repeat package
    /// letters.
    /// </summary>
    public const char ORDER_MOVE = 'M';
    public const char ORDER_STOP = 'P';
    public const char ORDER_SHOOT = 'S';
    public const char ORDER_BOMB = 'B';
    public const char ORDER_TAKE_OR_DROP_OBJECT = 'G';
    public const char ORDER_USE_OBJECT = 'U';
    public const char ORDER_STOP_USING_OBJECT = 'L';
    public const char ORDER_LOAD_BUFFS = 'K';

    public const char EVENT_SHOOT = 'S';
    public const char EVENT_BOMB = 'B';
    public const char EVENT_TAKE_OR_DROP_OBJECT = 'G';
    /// <summary>
    /// Differs from the order letter for the same action, U.
    /// </summary>
    public const char EVENT_USE_OBJECT = 'X';
    public const char EVENT_LOAD_BUFFS = 'K';
}
