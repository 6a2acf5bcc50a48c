using Host;
using Xunit;

namespace Scarab.Tests.Host;

public class PhysicsTests
{
    /// <summary>
    /// A button-like layout: a parent at (10, 5) scaled 2x, a box of size 1x0.5 offset (0.5, 0) on layer 5
    /// (so the box spans x 10..12, y 4.5..5.5 in the world), and a plain unit box at (0, 0) on layer 0.
    /// </summary>
    [Theory]
    [InlineData(11.0f, 5.0f, ~0, "button")]
    [InlineData(10.0f, 5.5f, ~0, "button")]   // on the edge
    [InlineData(9.99f, 5.0f, ~0, null)]
    [InlineData(12.01f, 5.0f, ~0, null)]
    [InlineData(11.0f, 5.51f, ~0, null)]
    [InlineData(11.0f, 5.0f, 1 << 5, "button")]
    [InlineData(11.0f, 5.0f, 1 << 4, null)]   // other layer
    [InlineData(0.4f, -0.4f, 1, "plain")]
    [InlineData(0.4f, -0.4f, 1 << 5, null)]
    public void A_point_hits_boxes_by_world_position_scale_offset_and_layer(float x, float y, int mask, string expected)
    {
        var ctx = new HostContext("physics", new Log { WriteToConsole = false });
        using var _ = ctx.Enter();
        var panel = new GameObject("panel") { localPosition = new Vector3(10, 5), localScale = new Vector3(2, 2, 1) };
        var button = new GameObject("button", panel);
        var box = button.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1, 0.5f);
        box.offset = new Vector2(0.5f, 0);
        box.layer = 5;
        new GameObject("plain").AddComponent<BoxCollider2D>();

        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y), mask)?.name);
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_colliders_are_not_hit_and_the_nearest_z_wins()
    {
        var ctx = new HostContext("physics", new Log { WriteToConsole = false });
        using var _ = ctx.Enter();
        GameObject Box(string name, float z)
        {
            var o = new GameObject(name) { localPosition = new Vector3(0, 0, z) };
            o.AddComponent<BoxCollider2D>();
            return o;
        }
        var back = Box("back", 5);
        var front = Box("front", -1);
        var middle = Box("middle", 0);
        var p = new Vector2(0.2f, 0.2f);

        Assert.Equal(new[] { "front", "middle", "back" }, Physics2D.OverlapPointAll(p).Select(c => c.name));
        front.SetActive(false);
        Assert.Equal("middle", Physics2D.OverlapPoint(p).name);
        middle.GetComponent<BoxCollider2D>().enabled = false;
        Assert.Equal("back", Physics2D.OverlapPoint(p).name);
        GameObject.Destroy(back);
        Assert.Null(Physics2D.OverlapPoint(p));
        // Destroyed colliders leave the set, so restarting a level many times costs nothing.
        Assert.Equal(2, ctx.Physics.Count);
    }
}
