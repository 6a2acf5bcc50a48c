/// <summary>Who drives the players: the user, or a recording.</summary>
public enum EMode
{
    normal = 0,
    replay = 1,
    slow = 2,
}
