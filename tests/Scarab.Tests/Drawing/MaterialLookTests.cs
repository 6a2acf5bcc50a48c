/*
 * Checks how a material's name decides the special look of a sprite, and where the strength of
 * that look comes from. A crumbling sprite derives lookAmount from the scaled game clock, while a
 * door takes it from a property block handed to its renderer.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Drawing;

public class MaterialLookTests
{
    /// <summary>
    /// The look takes 500 ms of game time: 249 / 500 = 0.498, and past 500 it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(249, 0.498f)]
    [InlineData(250, 0.5f)]
    [InlineData(500, 1f)]
    [InlineData(900, 1f)]
    public void Crumbling_grass_runs_on_the_scaled_clock_from_when_the_material_was_given(int ms, float progress)
    {
        var host = new HostContext("looks");
        SpriteRenderer grass;
        using (host.Enter()) grass = new GameObject("grass").AddComponent<SpriteRenderer>();
        // Time that passes before the material is given must not count towards the crumbling.
        host.Step(100);
        grass.material = new Material("Materials/GrassDestroy");
        host.Time.timeScale = 0;
        host.Step(1000);
        Assert.Equal(0f, grass.lookAmount);

        host.Time.timeScale = 2;
        // At double speed half the real time gives ms of game time.
        host.Step(ms / 2.0);
        Assert.Equal(MaterialKind.Crumble, grass.look);
        Assert.Equal(progress, grass.lookAmount, 3);
    }

    /// <summary>
    /// The third row changes the letter case, which must not matter to the choice.
    /// </summary>
    [Theory]
    [InlineData("ShadersMaterials/Teleport/teleport", MaterialKind.TeleportIn)]
    [InlineData("ShadersMaterials/Teleport/teleportExit", MaterialKind.TeleportOut)]
    [InlineData("shadersmaterials/switches/BLOCKMATERIAL", MaterialKind.Connection)]
    [InlineData("Materials/Door", MaterialKind.Glow)]
    [InlineData("Materials/Default", MaterialKind.Plain)]
    public void Material_names_choose_their_look(string name, MaterialKind kind) => Assert.Equal(kind, new Material(name).kind);

    [Fact]
    public void A_door_glows_by_the_value_its_drawable_was_given()
    {
        var host = new HostContext("door");
        using var _ = host.Enter();
        var door = new GameObject("door").AddComponent<SpriteRenderer>();
        door.material = new Material("Materials/Door");
        var values = new MaterialPropertyBlock();
        values.SetFloat("_pos", 12.5f);
        door.SetPropertyBlock(values);
        values.SetFloat("_pos", 99f); // the drawable keeps what it was given
        // A door's amount is the raw value, so unlike the crumbling it may go above 1.
        Assert.Equal(12.5f, door.lookAmount);
    }
}
