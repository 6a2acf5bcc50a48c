/// <summary>A burning bomb: its blast kills, opens grass and lights other bombs.</summary>
public class BombActive : ActiveBomb
{
    protected override string effectPrefab => ItemPrefabs.BOMB_EFFECT;

    protected override void blast(Tile cell) => Map.map[cell.pos.x, cell.pos.y].explode();

    protected override void makeEffect(int x, int y) => Explosion.makeExplosionEffect(x, y);
}
