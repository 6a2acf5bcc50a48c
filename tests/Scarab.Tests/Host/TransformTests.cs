/*
 * Checks SetPositionKeepDepth, which places an object by world x and y, using the ordinary
 * position setter as the reference. Two equal object chains are built, one is moved each way, and
 * the results are compared in local and world space.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Host;

public class TransformTests
{
    /// <summary>A child two levels down; the grandparent is scaled and turned as the theory row says.</summary>
    static GameObject child(float scale, float degrees, float depth)
    {
        // The three axes get different scales, so a mix-up between them would show in the result.
        var top = new GameObject("top") { localPosition = new Vector3(0.3f, -7.1f, 2.5f), localScale = new Vector3(scale, scale * 0.5f, 3f), localRotation = degrees };
        var cell = new GameObject("cell", top) { localPosition = new Vector3(17f, 4f, 0.1f) };
        return new GameObject("element", cell) { localPosition = new Vector3(0.25f, 0.75f, depth) };
    }

    [Theory]
    [InlineData(1f, 0f, -1f, 3.4f, 9.9f)]
    [InlineData(2.5f, 0f, -0.5f, -12.3f, 0.7f)]
    [InlineData(0.3f, 33f, 1f, 48.123f, 47.77f)]
    [InlineData(1f, -90f, -2f, 1e-3f, 1e4f)]
    public void Placing_in_x_and_y_keeps_the_depth_exactly_as_setting_the_position_does(float scale, float degrees, float depth, float x, float y)
    {
        using var _ = new HostContext("transform").Enter();
        var fast = child(scale, degrees, depth);
        var plain = child(scale, degrees, depth);

        fast.SetPositionKeepDepth(x, y);
        // The reference reads its own world z back first, so only x and y are meant to change.
        plain.position = new Vector3(x, y, plain.position.z);

        // No tolerance is given, so both ways must arrive at the same floats.
        Assert.Equal(plain.localPosition, fast.localPosition);
        Assert.Equal(plain.position, fast.position);
    }

    [Fact]
    public void A_root_object_placed_in_x_and_y_keeps_its_own_depth()
    {
        using var _ = new HostContext("transform").Enter();
        var root = new GameObject("root") { localPosition = new Vector3(1, 2, -3) };
        root.SetPositionKeepDepth(5, 6);
        Assert.Equal(new Vector3(5, 6, -3), root.localPosition);
    }
}
