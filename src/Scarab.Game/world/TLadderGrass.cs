using Common;

/// <summary>A ladder that is the top of a grass ledge.</summary>
public class TLadderGrass : TLadder
{
    public override void inicialize(Point pos)
    {
        base.inicialize(pos);
        type = EMapTile.ladderGrass;
        showSprite(Sprites.tile(type));
    }
}
