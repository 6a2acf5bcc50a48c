/*
 * Checks the two rules for accepting the back key: Util's goes by the scaled clock, U's by real
 * time. An accepted press is remembered as a clock reading, and another is taken only at a
 * different reading, so a paused game shuts the scaled rule after one press. The key tests each
 * enter a host of their own and play presses as frames; the last test calls the gate directly.
 */
using Common;
using Host;
using Xunit;

public class BackButtonTests
{
    sealed class BackKeyRig : IDisposable
    {
        public readonly HostContext host = new("back", new Log { WriteToConsole = false });
        readonly HostContext.Scope scope;

        /// <summary>
        /// The time scale is set after the first step. With a scale of 0 from the start the scaled
        /// clock would still read 0, and the very first press would be refused.
        /// </summary>
        public BackKeyRig(float timeScale)
        {
            scope = host.Enter();
            host.Step(16); // both clocks read more than 0, the reading an untouched gate holds
            host.Time.timeScale = timeScale;
        }

        /// <summary>A frame in which the back key goes down.</summary>
        public void pressBack()
        {
            host.Input.SetKey(KeyCode.Escape, true);
            host.Step(16);
        }

        /// <summary>
        /// The key has to go up for a frame before it can go down again as a new press.
        /// </summary>
        public void releaseBack()
        {
            host.Input.SetKey(KeyCode.Escape, false);
            host.Step(16);
        }

        public void Dispose() => scope.Dispose();
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void While_paused_the_scaled_rule_takes_one_press_and_the_real_time_rule_both(bool realTime, int accepted)
    {
        using var screen = new BackKeyRig(timeScale: 0);
        int taken = 0;
        // While paused the scaled clock reads 16 ms at both presses, so the second is refused; the
        // real-time clock reads 32 and then 64 ms, so both are taken.
        for (int press = 0; press < 2; press++)
        {
            screen.pressBack();
            if (realTime ? U.clickBackButton() : Util.clickBackButton()) taken++;
            screen.releaseBack();
        }
        Assert.Equal(accepted, taken);
    }

    [Fact]
    public void Allowing_the_back_button_again_accepts_the_next_press_while_paused()
    {
        using var screen = new BackKeyRig(timeScale: 0);
        screen.pressBack();
        Assert.True(Util.clickBackButton());
        screen.releaseBack();
        // The scaled clock has not moved since the first press, so without this call the next one
        // would be refused.
        Util.allowBackButton();
        screen.pressBack();
        Assert.True(Util.clickBackButton());
    }

    [Fact]
    public void One_press_is_accepted_by_one_caller_only()
    {
        using var screen = new BackKeyRig(timeScale: 1);
        screen.pressBack();
        Assert.True(Util.clickBackButton());
        Assert.False(Util.clickBackButton());
        // the other rule's gate does not hand the same press out again
        Assert.False(U.clickBackButton());
        // A second press tries the rules in the other order, as the refusal must work both ways.
        screen.releaseBack();
        screen.pressBack();
        Assert.True(U.clickBackButton());
        Assert.False(Util.clickBackButton());
    }

    [Fact]
    public void Only_the_frame_in_which_the_key_goes_down_counts()
    {
        using var screen = new BackKeyRig(timeScale: 1);
        Assert.False(Util.clickBackButton());
        Assert.False(U.clickBackButton());
        screen.pressBack();
        Assert.True(Util.clickBackButton());
        screen.host.Step(16); // still held, at a new clock reading
        Assert.False(Util.clickBackButton());
        Assert.False(U.clickBackButton());
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.5f + 1e-4f, true)]
    public void The_gate_takes_a_press_only_at_a_new_clock_reading(float reading, bool accepted)
    {
        // A reading equal to the last one, 0.5, is refused and leaves lastClick alone; 0.5001 is
        // accepted and stored.
        var gate = new BackButtonGate { lastClick = 0.5f };
        Assert.Equal(accepted, gate.tryAccept(true, reading));
        Assert.Equal(accepted ? reading : 0.5f, gate.lastClick);
    }
}
