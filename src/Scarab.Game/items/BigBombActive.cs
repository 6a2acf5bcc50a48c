/// <summary>A burning big bomb: its blast turns every tile in reach but the border into an empty cell.</summary>
public class BigBombActive : ActiveBomb
{
    protected override string effectPrefab => ItemPrefabs.BIG_BOMB_EFFECT;

    protected override void blast(Tile cell) => Map.map[cell.pos.x, cell.pos.y].bigExplosion();

    protected override void makeEffect(int x, int y) => Explosion.makeExplosionEffect2(x, y);
}
