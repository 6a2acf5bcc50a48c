using Host;

/// <summary>The state of the two-player link at the top of the game screen: waiting, connected to whom, the other player gone.</summary>
public class LinkHud : Component
{
    const float TEXT_SIZE = 24;
    public TextLabel text;

    public static LinkHud create()
    {
        var obj = new GameObject("LinkHud");
        Hud.makeLayer(obj);
        var hud = obj.AddComponent<LinkHud>();
        hud.text = Hud.label(Hud.place(obj, "Text", Hud.top, new Vector2(0, -72), new Vector2(700, 32)), TextAnchor.MiddleCenter, TEXT_SIZE);
        hud.text.color = new Color(1f, 0.9f, 0.7f, 0.9f);
        return hud;
    }

    public override void Update() => text.text = LinkStatus.text;
}
