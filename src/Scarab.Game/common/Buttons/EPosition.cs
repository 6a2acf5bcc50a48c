namespace Common.Buttons;

/// <summary>Where <see cref="SpritePosition"/> puts an object on the screen.</summary>
public enum EPosition
{
    center = 0,
    topLeft = 1,
    topRight = 2,
    downRight = 3,
    downLeft = 4,
    topCenter = 5,
    downCenter = 6,
    middleRight = 7,
    middleLeft = 8,
}
