/*
 * Names the four grid directions; UtilTiled throws when given nothing.
 */
namespace Common;

public enum EDirection
{
    nothing = -1,
    left = 0,
    up = 1,
    right = 2,
    down = 3,
}
