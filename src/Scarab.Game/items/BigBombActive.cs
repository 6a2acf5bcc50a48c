using Common;

/// <summary>A burning big bomb: its blast turns every tile it reaches into an empty cell and destroys the items there.</summary>
public class BigBombActive : BombActive
{
    protected override string effectPrefab => "Prefabs/Elements/BigBombEffect";

    protected override void blast(Tile t) => t.bigExplosion();

    protected override void makeEffect(Point p) => Explosion.makeExplosionEffect2(p.x, p.y);
}
