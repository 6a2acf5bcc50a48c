/*
 * Checks the scheduler through the text trace that a SchedulerRig collects. Scripted cases queue
 * probe actions, advance the host clock by hand and compare the whole trace, so one string covers
 * the order of events, the time seen inside an action, the clock after a frame and whether the
 * step is on. A randomised test applies the same operations to the scheduler and to a sorted list,
 * and a threaded test adds events while frames run. The tests build and dispose a rig of their
 * own, so no trace or clock carries over.
 */
using Common;
using Host;
using Xunit;

namespace Scarab.Tests.Scheduler;

public class EventManagerTests
{
    /// <summary>Each case: a script against the rig and the trace it must leave.</summary>
    static readonly Dictionary<string, (Action<SchedulerRig> script, string trace)> cases = new()
    {
        ["equal times run in the order added, at t-1 nothing"] = (s =>
        {
            // a and c are due at 1000 and b at 999: the frame to 998 runs nothing, the next runs
            // b, and the third runs a before c because a was added first.
            s.em.addEvent(1000, s.p.a);
            s.em.addEvent(999, s.p.b);
            s.em.addEvent(1000, s.p.c);
            s.Frame(998); s.Frame(1); s.Frame(1); s.Frame(1);
        }, "|998 b@999 |999 a@1000 c@1000 |1000off |1001off"),

        ["zero-delay events added by one action run in the same step, in order"] = (s =>
        {
            // While fan runs at 100 it adds x, y and z with delay 0. They are due at 100 too, so
            // they queue behind a, yet still run in this one frame.
            s.em.addEvent(100, s.p.fan);
            s.em.addEvent(100, s.p.a);
            s.Frame(116);
        }, "fan@100 a@100 x@100 y@100 z@100 |116off"),

        ["an event added at the same time while one runs goes after the queued ones"] = (s =>
        {
            s.em.addEvent(1000, s.p.same);
            s.em.addEvent(1000, s.p.b);
            s.Frame(1000);
        }, "same@1000 b@1000 c@1000 |1000off"),

        ["frozen clock: a zero delay runs on the next frame, a delay of 1 waits for the clock"] = (s =>
        {
            s.Frame(500);
            s.timeScale = 0;
            // After restart gameTime reads 0 and the frozen clock holds it there, so a is due now
            // and b at 1; two frames of 16 real milliseconds cannot reach b.
            s.em.restart();
            s.em.addEvent(0, s.p.a);
            s.em.addEvent(1, s.p.b);
            s.Frame(16); s.Frame(16);
            s.timeScale = 1;
            s.Frame(1);
        }, "|500off a@0 |0 |0 b@1 |1off"),

        ["gameTime reads the event's time inside it and the frame's time after"] = (s =>
        {
            s.em.addEvent(5000, s.p.a);
            s.Frame(4999); s.Frame(31);
        }, "|4999 a@5000 |5030off"),

        ["a chain of delays adds up exactly with long frames"] = (s =>
        {
            s.em.addEvent(500, s.p.grow1);
            // Frames of 333 ms overshoot the due times, so exact sums show that a delay counts
            // from the time of the event that adds it: 500 + 10000 = 10500, then + 500 = 11000.
            s.Run(12000, 333);
        }, "grow1@500 grow2@10500 grow3@11000 |12000off"),

        ["removing an action queued twice removes only the first; an absent one, nothing"] = (s =>
        {
            s.em.addEvent(100, s.p.a);
            s.em.addEvent(200, s.p.b);
            s.em.addEvent(300, s.p.a);
            s.em.removeEvent(s.p.a);
            s.em.removeEvent(s.p.c);
            s.Write(s.em.containsEvent(s.p.a) + "," + s.em.containsEvent(s.p.c));
            s.Frame(300);
        }, "True,False b@200 a@300 |300off"),

        ["the step switches off when the queue empties, and gameTime then reads the live clock"] = (s =>
        {
            s.em.addEvent(100, s.p.a);
            s.Frame(100); s.Frame(50);
            // Added at 150 with the step off, b is due at 1150 and turns the step on again, hence
            // the plain |160. Removing b leaves nothing queued, and gameTime must still read 160.
            s.em.addEvent(1000, s.p.b);
            s.Frame(10);
            s.em.removeEvent(s.p.b);
            s.Write("now=" + s.em.gameTime);
            s.Frame(40);
        }, "a@100 |100off |150off |160 now=160 |200off"),

        ["removing the last event inside an event keeps that event's time for what it schedules"] = (s =>
        {
            // cancel runs at 100 inside a frame that ends at 130. It removes b, the last queued
            // event, then adds c with delay 50: c is due at 150, not at 130 + 50 = 180.
            s.em.addEvent(100, s.p.cancel);
            s.em.addEvent(1000, s.p.b);
            s.Frame(130); s.Frame(19); s.Frame(1);
        }, "cancel@100 |130 |149 c@150 |150off"),

        ["restart drops every pending event and counts from zero again"] = (s =>
        {
            s.em.addEvent(10000, s.p.a);
            s.em.addEvent(3000, s.p.b);
            s.Frame(1000);
            s.em.restart();
            s.Frame(20000);
        }, "|1000 |20000off"),

        ["an event added from another thread while the step is off counts its delay from the live clock"] = (s =>
        {
            s.Frame(5000);
            // The delay counts from 5016, the clock of the first frame after the add, and not from
            // 5000, so a is due at 5116 and the frame to 5115 runs nothing.
            var t = new Thread(() => s.em.addEvent(100, s.p.a));
            t.Start();
            t.Join();
            s.Frame(16); s.Frame(99); s.Frame(1);
        }, "|5000off |5016 |5115 a@5116 |5116off"),

        ["an action of a destroyed component is dropped; other actions still run"] = (s =>
        {
            var doomed = Probe.On(new GameObject("doomed"), s);
            s.em.addEvent(100, doomed.a);
            s.em.addEvent(100, s.p.b);
            // A lambda has no component as its target, so the check for destroyed components must
            // let it through.
            s.em.addEvent(100, () => s.Write("unbound"));
            GameObject.Destroy(doomed.gameObject);
            s.Frame(100);
        }, "b@100 unbound |100off"),

        ["an event due earlier than the clock is run after the error, and the clock does not go back"] = (s =>
        {
            // Pending until 2000, b keeps the step on, which is why neither frame mark ends in
            // off.
            s.em.addEvent(2000, s.p.b);
            s.Frame(1000);
            s.em.addEventAbsolute(500, s.p.a);
            s.Frame(16);
        }, "|1000 !No deberia ser menor el tiempo del evento: Probe.a 500 < 1000 a@1000 |1016"),

        ["lowering the start time jumps the clock, and the next step runs every due event in order"] = (s =>
        {
            s.em.addEvent(3000, s.p.b);
            s.em.addEvent(1000, s.p.a);
            s.em.addEvent(5000, s.p.c);
            s.Frame(16);
            // The clock is at 16; taking 3000 off the start time makes it 3016, and the next frame
            // 3032. a and b are overdue and run with their own times, while c at 5000 stays
            // queued.
            s.em.startTime -= 3000;
            s.Frame(16);
        }, "|16 a@1000 b@3000 |3032"),

        ["removing every event of one target leaves the others in order"] = (s =>
        {
            var q = Probe.On(new GameObject("q"), s);
            s.em.addEvent(100, s.p.a);
            s.em.addEvent(100, q.b);
            s.em.addEvent(50, q.x);
            s.em.addEvent(200, s.p.c);
            s.em.removeAllEvents(s.p);
            s.Frame(300);
        }, "q.x@50 q.b@100 |300off"),

        ["a second scheduler made secondary leaves the main one as the instance"] = (s =>
        {
            var other = new GameObject("link events").AddComponent<EventManager>();
            other.setMainInstance(false);
            s.Write(EventManager.instance == s.em ? "main" : "lost");
            // The action runs from the other scheduler, but the probe reads the rig's own one for
            // its time; that one has nothing queued, so its mark ends in off.
            other.addEvent(10, s.p.a);
            s.Frame(10);
        }, "main a@10 |10off"),
    };

    /// <summary>
    /// Hands xunit the names, and Scheduler looks the script and trace up again. A new case needs a
    /// name of its own: the indexer initialiser silently replaces an earlier case of the same name.
    /// </summary>
    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Scheduler(string name)
    {
        var (script, expected) = cases[name];
        using var rig = new SchedulerRig();
        script(rig);
        Assert.Equal(expected, rig.Trace);
    }

    /// <summary>
    /// Random adds, removals and frames against a plain list kept in (time, order) order: whatever the
    /// queue does inside, events must come out as that list says. A far-off event keeps the step on.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Runs_events_as_a_plain_ordered_list_would(int seed)
    {
        using var rig = new SchedulerRig();
        var q = Probe.On(new GameObject("q"), rig);
        var random = new HostRandom(seed);
        var model = new List<(int time, string name, Probe target, Action action)>();
        var expected = new List<string>();
        rig.em.addEvent(int.MaxValue / 2, rig.p.z);
        int clock = 0;
        for (int step = 0; step < 3000; step++)
        {
            var target = random.Range(0, 2) == 0 ? rig.p : q;
            var (name, action) = random.Range(0, 3) switch
            {
                0 => ("a", (Action)target.a),
                1 => ("b", (Action)target.b),
                _ => ("c", (Action)target.c),
            };
            switch (random.Range(0, 10))
            {
                case < 6:
                    int time = clock + random.Range(0, 60);
                    rig.em.addEvent(time - clock, action);
                    // Inserting after the last entry that is not later keeps equal times in the
                    // order added: into 5, 9, 9, 12 a new 9 goes to index 3. With no such entry
                    // FindLastIndex gives -1 and the insert goes to 0.
                    model.Insert(model.FindLastIndex(m => m.time <= time) + 1, (time, name, target, action));
                    break;
                case 6:
                    rig.em.removeEvent(action);
                    // Delegates are equal when target and method are equal, so an action made in
                    // this step matches one queued earlier, and p.a stays distinct from q.a.
                    int first = model.FindIndex(m => m.action.Equals(action));
                    if (first >= 0) model.RemoveAt(first);
                    break;
                // Clearing a whole target is kept rare so that the queue can grow; on other steps
                // a 7 falls through to the default and runs a frame.
                case 7 when step % 50 == 0:
                    rig.em.removeAllEvents(target);
                    model.RemoveAll(m => m.target == target);
                    break;
                default:
                    int ms = random.Range(1, 40);
                    clock += ms;
                    // Steps the host directly, not through Frame, so that the trace holds events
                    // without clock marks and can be compared with the list.
                    rig.host.Step(ms);
                    foreach (var m in model.Where(m => m.time <= clock))
                        expected.Add((m.target == rig.p ? "" : "q.") + m.name + "@" + m.time);
                    model.RemoveAll(m => m.time <= clock);
                    break;
            }
        }
        Assert.Equal(string.Join(" ", expected), rig.Trace);
    }

    [Fact]
    public void Events_added_from_many_threads_during_frames_each_run_once()
    {
        using var rig = new SchedulerRig();
        const int threads = 4, each = 250;
        int ran = 0;
        var workers = new Thread[threads];
        for (int i = 0; i < threads; i++)
        {
            workers[i] = new Thread(() =>
            {
                // Delays run from 0 to 6 ms, so adds from the four threads land among events
                // already due and others still waiting.
                for (int k = 0; k < each; k++) rig.em.addEvent(k % 7, () => Interlocked.Increment(ref ran));
            });
            workers[i].Start();
        }
        while (Array.Exists(workers, w => w.IsAlive)) rig.host.Step(1);
        // With the workers finished, 20 frames of 1 ms outlast the longest delay of 6 ms, so
        // nothing may be left queued.
        for (int f = 0; f < 20; f++) rig.host.Step(1);
        Assert.Equal(threads * each, ran);
        Assert.Equal(0, rig.em.eventCount);
        // The rig writes a logged error as "!text", so this also demands that no error was logged.
        Assert.DoesNotContain("!", rig.Trace);
    }
}
