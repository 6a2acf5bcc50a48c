/*
 * Keeps a diamond total and redraws its label through show() after setGems or addDiamonds;
 * assigning numDiamonds directly leaves the old number on screen until one of them runs.
 */
using Host;

/// <summary>The diamond total of the world in view, beside that world's gem.</summary>
public class MenuCounter : Component
{
    public NumberImage counterText;
    public int numDiamonds;
    public SpriteRenderer gemSpriteImage;

    public void setGems(int num)
    {
        numDiamonds = num;
        show();
    }

    public void addDiamonds(int num)
    {
        numDiamonds += num;
        show();
    }

    public void setGemSprite(Sprite gem)
    {
        if (gemSpriteImage != null) gemSpriteImage.sprite = gem;
    }

    void show() => counterText?.setNumber(numDiamonds.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
