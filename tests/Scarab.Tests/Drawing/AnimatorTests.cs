/*
 * Checks that sprite animation follows its JSON library exactly in time, whatever the frame length
 * or clock speed. Guy builds a host with the parsed library and an object whose Animator writes
 * its current frame into the SpriteRenderer beside it. The tests then set parameters or triggers,
 * step the host and compare state and sprite name. Malformed libraries are tried on the parser
 * alone, without a host.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Drawing;

public class AnimatorTests
{
    /// <summary>
    /// The integer parameter picks a state by its number as text, so 1 plays "1". A "next" of null
    /// hands back to that parameter state, while "explode" goes on to "rest" by name.
    /// </summary>
    const string Library = """
        {"controllers":{"Guy":{
          "states":{
            "0":{"frames":["idle_0","idle_1"],"frameMs":100,"loop":true},
            "1":{"frames":["walk_0","walk_1","walk_2","walk_3"],"frameMs":85,"loop":true},
            "shoot":{"frames":["shoot_0","shoot_1","shoot_2"],"frameMs":100,"loop":false,"next":null},
            "explode":{"frames":["ex_0","ex_1"],"frameMs":50,"loop":false,"next":"rest"},
            "rest":{"frames":["rest_0"],"frameMs":100}},
          "triggers":{"shoot":"shoot","explode":"explode"}}}}
        """;

    static (HostContext host, Animator anim, SpriteRenderer sprite) Guy()
    {
        var host = new HostContext("anim");
        host.Log.WriteToConsole = false;
        host.Animations = AnimationLibrary.Parse(Library);
        // The context is left again when this method returns, so the tests drive the animator from
        // outside it, through host.Step.
        using var _ = host.Enter();
        var o = new GameObject("Guy");
        var sprite = o.AddComponent<SpriteRenderer>();
        var anim = o.AddComponent<Animator>();
        anim.runtimeAnimatorController = "Guy";
        return (host, anim, sprite);
    }

    /// <summary>
    /// The shot lasts 3 x 100 = 300 ms. At 299 its last frame still shows, at 300 the walk begins
    /// at its first frame, and at 385 = 300 + 85 the walk reaches its second.
    /// </summary>
    [Theory]
    [InlineData(299, "shoot", "shoot_2")]
    [InlineData(300, "1", "walk_0")]
    [InlineData(301, "1", "walk_0")]
    [InlineData(385, "1", "walk_1")]
    public void A_trigger_plays_once_on_the_scaled_clock_and_returns_to_the_parameter_state(int ms, string state, string frame)
    {
        var (host, anim, sprite) = Guy();
        anim.SetInteger("animation", 1);
        host.Step(16);
        Assert.Equal("1", anim.currentState);

        // asked while the clock stands still: the clip starts at once and waits
        host.Time.timeScale = 0;
        anim.SetTrigger("shoot");
        host.Step(5000);
        Assert.Equal("shoot", anim.currentState);
        Assert.Equal("shoot_0", sprite.sprite.name);

        // half speed: twice the real time for the same clip time
        host.Time.timeScale = 0.5f;
        host.Step(2 * ms);
        Assert.Equal(state, anim.currentState);
        Assert.Equal(frame, sprite.sprite.name);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(200)]
    public void The_state_at_a_given_time_does_not_depend_on_the_frame_length(int frameMs)
    {
        var (host, anim, sprite) = Guy();
        host.Step(200);
        anim.SetTrigger("explode");
        // 8, 16 and 200 all divide 800, so every row covers the same total time and the results
        // can be compared exactly.
        for (int t = 0; t < 800; t += frameMs) host.Step(frameMs);

        // 100 ms of explosion, then 700 ms of its "next" state
        Assert.Equal("rest", anim.currentState);
        // The explosion takes 2 x 50 = 100 ms, and the 700 ms left over are 7 rounds of the 100 ms
        // clip. The count goes on past 1.
        Assert.Equal(7.0f, anim.normalizedTime, 3);
        Assert.Equal("rest_0", sprite.sprite.name);
    }

    [Fact]
    public void A_parameter_change_interrupts_a_trigger_and_an_unknown_state_is_warned_about_once()
    {
        var (host, anim, sprite) = Guy();
        var log = host.Log.Capture();
        anim.SetTrigger("shoot");
        host.Step(16);
        anim.SetInteger("animation", 1);
        host.Step(16);
        Assert.Equal("1", anim.currentState);

        anim.SetInteger("animation", 42);
        host.Step(16);
        // Going back to 1 makes the second 42 a fresh change, which must not warn again.
        anim.SetInteger("animation", 1);
        host.Step(16);
        anim.SetInteger("animation", 42);
        host.Step(16);
        Assert.Null(anim.currentState);
        // With no state to play, the sprite keeps the last frame it was given.
        Assert.Equal("walk_0", sprite.sprite.name);
        Assert.Single(log, e => e.Level == LogLevel.Warning && e.Text.Contains("no state \"42\""));
    }

    /// <summary>
    /// Each row breaks one rule: no frames, a zero frame time, a "next" and a trigger that lead to
    /// no state, and text cut short.
    /// </summary>
    [Theory]
    [InlineData("{\"controllers\":{\"G\":{\"states\":{\"0\":{\"frames\":[],\"frameMs\":100}}}}}", "controller G state 0: \"frames\"")]
    [InlineData("{\"controllers\":{\"G\":{\"states\":{\"0\":{\"frames\":[\"a\"],\"frameMs\":0}}}}}", "\"frameMs\" must be a positive")]
    [InlineData("{\"controllers\":{\"G\":{\"states\":{\"0\":{\"frames\":[\"a\"],\"frameMs\":10,\"next\":\"x\"}}}}}", "unknown state x")]
    [InlineData("{\"controllers\":{\"G\":{\"states\":{\"0\":{\"frames\":[\"a\"],\"frameMs\":10}},\"triggers\":{\"t\":\"y\"}}}}", "trigger t")]
    [InlineData("{\"controllers\":", "not valid JSON")]
    public void A_malformed_library_says_where(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => AnimationLibrary.Parse(json));
        Assert.Contains(expected, e.Message);
    }
}
