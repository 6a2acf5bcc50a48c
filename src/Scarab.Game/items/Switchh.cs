using Common;
using Host;

/// <summary>A switch: pressed with the take-or-drop order, it toggles every block and spikes of its number.</summary>
public class Switchh : ElementInterface, IHasNum
{
    public const int TIME_EFFECT = 500;
    const float LEVER_ANGLE = 30f;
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
        lever = new GameObject("lever", gameObject) { localPosition = leverPosition, localRotation = LEVER_ANGLE };
        leverRenderer = lever.AddComponent<SpriteRenderer>();
        leverRenderer.sprite = Sprites.switchLever;
        enabled = false;
        Sounds.loadSound(ESound.switchh);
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

    /// <summary>Toggles the switch; false while it is still locked by the last press.</summary>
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
            if (target is TBlock block) { if (!block.destroyed) block.switchh(TIME_EFFECT); }
            else if (target is Spikes spikes && !spikes.destroyed) spikes.switchh(TIME_EFFECT);
        }
    }

    public void finishUsing() => playerUsingIt = false;

    /// <summary>The lever swings through 60 degrees in half a second of the host clock.</summary>
    public override void Update()
    {
        animationTime += 2 * time.deltaTime;
        if (animationTime > 1)
        {
            animationTime = 1;
            enabled = false;
        }
        lever.localRotation = leverAngle(pressed, animationTime);
    }

    public static float leverAngle(bool pressed, float animationTime)
    {
        var a = Math.Clamp(animationTime, 0f, 1f);
        return pressed ? LEVER_ANGLE - 2 * LEVER_ANGLE * a : 2 * LEVER_ANGLE * a - LEVER_ANGLE;
    }

    public override void explode() { }
}
