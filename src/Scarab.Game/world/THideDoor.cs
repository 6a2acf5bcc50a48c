using Common;
using Host;

/// <summary>An empty cell that marks a mummy start point; faintly drawn in reveal mode.</summary>
public class THideDoor : TNothing
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        if (!Dat.hideElements) return;
        showSprite(Sprites.tile(EMapTile.hideDoor));
        spriteRenderer.color = new Color(1, 1, 1, 0.12f);
    }
}
