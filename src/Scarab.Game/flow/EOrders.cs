/// <summary>The wishes the controls can express; each travels as one character between devices.</summary>
public enum EOrders
{
    none = 0,
    move = 1,
    stopMoving = 2,
    pistol = 3,
    bomb = 4,
    useObject = 5,
    stopUsingObject = 6,
    takeOrDropObject = 7,
    activateBuff = 8,
}
