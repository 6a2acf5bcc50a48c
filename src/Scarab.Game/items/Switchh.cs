using Common;
using Host;

/// <summary>A switch: pressed with the take-or-drop order, it toggles every block and spikes of its number.</summary>
public class Switchh : ElementInterface, IHasNum
{
    public const int TIME_EFFECT = 500;
    const float LEVER_ANGLE = 30f;
    /// <summary>The lever swings through its 60 degrees in half a second of the host clock.</summary>
    const float LEVER_SPEED = 2f;
    static readonly Vector3 leverPosition = new(0, -0.24f, -0.1f);

    public int connection { get; set; }
    public bool playerUsingIt;
    public bool pressed;
    public float animationTime;
    public GameObject lever;
    public readonly List<IHasNum> targets = new();
    SpriteRenderer leverRenderer;

    public override void inicialize()
    {
        group = EElementGroup.takeObject;
        spriteRenderer.sprite = Sprites.element(EElement.switchh);
        gameObject.localPosition = Vector3.zero;
        Sounds.loadSound(ESound.switchh);
        lever = new GameObject("lever", gameObject) { localPosition = leverPosition, localRotation = LEVER_ANGLE };
        leverRenderer = lever.AddComponent<SpriteRenderer>();
        leverRenderer.sprite = Sprites.switchLever;
        enabled = false;
    }

    public void setNum(int num)
    {
        MapLoader.instance.switches.Add(this);
        connection = num;
        if (!Dat.hideElements) return;
        foreach (var r in new[] { spriteRenderer, leverRenderer })
        {
            r.material = Sprites.switchMaterial;
            r.color = Dat.hiddenElementsColors[num];
        }
    }

    /// <summary>Toggles the switch and its targets; false while it is still moving from the last press.</summary>
    public bool press()
    {
        if (playerUsingIt) return false;
        animationTime = 0;
        pressed = !pressed;
        enabled = true;
        playerUsingIt = true;
        EventManager.instance.addEvent(TIME_EFFECT, finishUsing);
        Sounds.playSound(ESound.switchh);
        applyEffect();
        return true;
    }

    public void applyEffect()
    {
        foreach (var target in targets)
        {
            if (target is TBlock block)
            {
                if (!block.destroyed) block.switchh(TIME_EFFECT);
            }
            else if (target is Spikes spikes && !spikes.destroyed) spikes.switchh(TIME_EFFECT);
        }
    }

    public void finishUsing() => playerUsingIt = false;

    /// <summary>The lever swings on the host clock; nothing in the rules waits for it.</summary>
    public override void Update()
    {
        animationTime += LEVER_SPEED * time.deltaTime;
        if (animationTime > 1)
        {
            animationTime = 1;
            enabled = false;
        }
        float a = Math.Clamp(animationTime, 0f, 1f);
        lever.localRotation = pressed ? LEVER_ANGLE - 2 * LEVER_ANGLE * a : 2 * LEVER_ANGLE * a - LEVER_ANGLE;
    }

    /// <summary>An ordinary blast leaves it.</summary>
    public override void explode() { }
}
