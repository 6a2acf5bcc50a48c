using Host;

/// <summary>The title scene's bomb: it burns for <see cref="EXPLOSION_TIME"/> seconds, then blows up with the game's explosion.</summary>
public class MenuAnimationBomb : Component
{
    public const float EXPLOSION_TIME = 1.5f;
    const float VOLUME = 0.4f;
    /// <summary>The blast is drawn in front of the runners.</summary>
    const float BLAST_DEPTH = -2f;

    public new float time;

    public override void Update()
    {
        time += host.Time.deltaTime;
        if (time < EXPLOSION_TIME) return;
        var blast = Prefabs.Instantiate(ItemPrefabs.EXPLOSION, gameObject.parent);
        if (blast != null)
        {
            var p = gameObject.localPosition;
            blast.localPosition = new Vector3(p.x, p.y, BLAST_DEPTH);
        }
        Sounds.playSound(ESound.explosion, VOLUME);
        GameObject.Destroy(gameObject);
    }
}
