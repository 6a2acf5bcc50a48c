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
}
