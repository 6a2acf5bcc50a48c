/*
 * Checks Movable's single steps on exact game times, with a bare element in place of a real mover.
 * level() builds the row and the glider, and a StepProbe queued on EventManager calls move and
 * stores what its end callback sees. The tests then run the game in frames of chosen length and
 * compare the logical cell, the drawn position and the end time. Step times are counted in game
 * milliseconds, so results must not depend on where frame borders fall.
 */
using Common;
using Host;
using Xunit;

public class MovableTests
{
    /// <summary>A bare element that only glides.</summary>
    sealed class Glider : ElementInterface
    {
        public override void inicialize() { }
    }

    /// <summary>Starts steps at exact game times and notes what the step's end saw.</summary>
    sealed class StepProbe
    {
        readonly Movable movable;
        readonly EDirection direction;
        readonly int duration;
        readonly Vector2 offset;
        /// <summary>
        /// Stays null until the callback runs, so a step that never ended can't pass for one that
        /// ended at 0.
        /// </summary>
        public int? endedAt;
        public Vector2 drawingAtEnd;
        /// <summary>Started from this step's end, as a mover chains its steps.</summary>
        public StepProbe next;

        public StepProbe(Movable movable, EDirection direction, int duration, Vector2 offset = default)
        {
            this.movable = movable;
            this.direction = direction;
            this.duration = duration;
            this.offset = offset;
        }

        public void start() => movable.move(direction, duration, ended, offset.x, offset.y);

        /// <summary>
        /// The time and the drawing are noted before the next step starts, because that step sets
        /// the same Movable gliding again.
        /// </summary>
        void ended()
        {
            endedAt = EventManager.instance.gameTime;
            drawingAtEnd = (Vector2)movable.gameObject.position;
            next?.start();
        }
    }

    // An open 4 × 1 row: the player rests at (1, 1), the glider starts at (2, 1).
    static (GameHarness game, Glider glider, Movable movable) level()
    {
        var game = GameHarness.Play("0401P   ");
        var cell = game.tile(2, 1);
        var obj = new GameObject("glider");
        obj.SetParent(cell.gameObject);
        obj.localPosition = new Vector3(0, 0, -1);
        var glider = obj.AddComponent<Glider>();
        // The link is set both ways, on the element and in the cell's list, since a step has to
        // take the glider out of one cell's elements and put it into another's.
        glider.tile = cell;
        cell.addElement(glider);
        var movable = obj.AddComponent<Movable>();
        game.host.Time.timeScale = 1; // the clock runs without a first move
        // The caller owns the running game and has to dispose it, which the tests do with using
        // (game).
        return (game, glider, movable);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(33)]
    [InlineData(250)]
    [InlineData(1000)]
    public void A_step_ends_exactly_on_time_and_on_the_cell_at_any_frame_length(double frameMs)
    {
        var (game, glider, movable) = level();
        using (game)
        {
            // Started at 1000, the step must end at 1000 + 340 = 1340. With 250 ms frames that
            // time falls inside the frame from 1250 to 1500, yet the callback still has to see
            // 1340 as the game time.
            var probe = new StepProbe(movable, EDirection.right, 340);
            EventManager.instance.addEventAbsolute(1000, probe.start);
            float furthest = 0;
            while (game.gameTime < 3000)
            {
                game.Frames(1, frameMs);
                // Keeps the largest x drawn after any frame, so an overshoot that a later frame
                // corrects is still caught.
                furthest = Math.Max(furthest, movable.gameObject.position.x);
            }
            Assert.Equal(1340, probe.endedAt);
            Assert.Equal(new Vector2(3, 1), probe.drawingAtEnd);
            Assert.Equal(3f, furthest); // never drawn past the destination
            Assert.Same(game.tile(3, 1), glider.tile);
            Assert.False(movable.isMoving);
        }
    }

    [Fact]
    public void The_element_belongs_to_the_new_cell_at_once_while_its_drawing_glides()
    {
        var (game, glider, movable) = level();
        using (game)
        {
            EventManager.instance.addEventAbsolute(1000, new StepProbe(movable, EDirection.right, 400).start);
            game.RunUntil(1000, 10);
            Assert.Contains(glider, game.tile(3, 1).elements);
            Assert.DoesNotContain(glider, game.tile(2, 1).elements);
            Assert.True(movable.isMovingTo(EDirection.right));
            Assert.False(movable.isMovingTo(EDirection.left));
            game.RunUntil(1200, 10);
            // At 1200 half of the 400 ms have passed, so the drawing is halfway between x = 2 and
            // x = 3, although the glider has been listed in the cell at 3 since 1000.
            Assert.Equal(2.5f, movable.gameObject.position.x, 4);
            Assert.Equal(new Vector2(2.5f, 1), movable.GetCurrentPosition());
            Assert.Equal(-1f, movable.gameObject.position.z); // depth unchanged
            game.RunUntil(1400, 10);
            Assert.False(movable.isMovingTo(EDirection.right));
            Assert.Equal(new Vector2(3, 1), movable.GetCurrentPosition());
        }
    }

    [Fact]
    public void An_offset_step_rests_off_centre_and_the_next_step_starts_from_there()
    {
        var (game, _, movable) = level();
        using (game)
        {
            // The probe for the way back is made first because raised refers to it; it starts from
            // raised's callback at 500, not from the scheduler.
            var back = new StepProbe(movable, EDirection.left, 500);
            var raised = new StepProbe(movable, EDirection.right, 500, new Vector2(0, 0.3f)) { next = back };
            EventManager.instance.addEventAbsolute(0, raised.start);
            game.RunUntil(250, 5);
            // Halfway through the step, half of the 0.3 offset is applied: 1 + 0.15.
            Assert.Equal(1.15f, movable.gameObject.position.y, 4);
            game.RunUntil(750, 5);
            Assert.Equal(new Vector2(3, 1.3f), raised.drawingAtEnd);
            // The way back runs from 500 to 1000, so at 750 it is halfway from (3, 1.3) to (2, 1),
            // which is (2.5, 1.15). A start from the cell's centre would give y = 1 here.
            Assert.Equal(2.5f, movable.gameObject.position.x, 4);
            Assert.Equal(1.15f, movable.gameObject.position.y, 4);
            game.RunUntil(1200, 5);
            Assert.Equal(new Vector2(2, 1), back.drawingAtEnd);
        }
    }

    [Fact]
    public void A_step_whose_element_is_destroyed_ends_without_its_callback()
    {
        var (game, glider, movable) = level();
        using (game)
        {
            bool called = false;
            // The callback is a method of a component on the glider's own object, so destroying
            // that object takes the mover and the callback's target away together.
            var owner = glider.gameObject.AddComponent<CallbackOwner>();
            owner.onEnd = () => called = true;
            EventManager.instance.addEventAbsolute(0, () => movable.move(EDirection.right, 340, owner.end));
            game.RunUntil(100, 16);
            GameObject.Destroy(glider.gameObject);
            // The step would have ended at 340; running on to 600 gives a leftover callback time
            // to show itself.
            game.RunUntil(600, 16);
            Assert.False(called);
        }
    }

    sealed class CallbackOwner : Component
    {
        public Action onEnd;
        public void end() => onEnd();
    }
}
