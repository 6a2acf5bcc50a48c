/// <summary>What an element reacts to: a player entering its cell, or the take-or-drop order.</summary>
[Flags]
public enum EElementGroup
{
    nothing = 0,
    playerCatchIt = 2,
    takeObject = 4,
}
