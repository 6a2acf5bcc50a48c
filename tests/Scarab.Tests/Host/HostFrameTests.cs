/*
 * Steps a HostContext by hand, giving each frame's length in real milliseconds, and compares what
 * components recorded with an exact sequence. Hooks writes its lifecycle calls to one Journal in a
 * Global slot, so calls from several objects appear in their true order. Waits and StartsInUpdate
 * keep their own lists, as they are about the frame or time at which a sequence resumes. Tests
 * using Hooks need NewHost first, because Awake writes to the journal as soon as the component is
 * added.
 */
using System.Collections;
using System.Text;
using Host;
using Xunit;

namespace Scarab.Tests.Host;

/// <summary>The frame loop of the host core: hook order, timed sequences, destroy marks and scene loads.</summary>
public class HostFrameTests
{
    sealed class Journal
    {
        readonly StringBuilder text = new();
        /// <summary>
        /// The space goes in before every entry but the first, so the text compares equal to a
        /// plain literal.
        /// </summary>
        public void Add(string s) { if (text.Length > 0) text.Append(' '); text.Append(s); }
        public override string ToString() => text.ToString();
    }

    /// <summary>
    /// The value belongs to the context that is current when it is set or read, so each host made
    /// by NewHost has its own journal.
    /// </summary>
    static readonly Global<Journal> journal = new();

    sealed class Hooks : Component
    {
        public override void Awake() => journal.Value.Add(name + ".Awake");
        public override void Start()
        {
            journal.Value.Add(name + ".Start");
            // Starting the sequence here lets the first End fall in the same frame as the first
            // Update.
            StartCoroutine(EndOfFrames());
        }
        public override void Update() => journal.Value.Add(name + ".Update");
        public override void LateUpdate() => journal.Value.Add(name + ".Late");
        public override void OnDestroy() => journal.Value.Add(name + ".Destroy");

        IEnumerator EndOfFrames()
        {
            // The loop has no exit of its own; it stops when the object is destroyed, which the
            // destroy test relies on.
            while (true)
            {
                yield return WaitForEndOfFrame.instance;
                journal.Value.Add(name + ".End");
            }
        }
    }

    static HostContext NewHost(out Journal j)
    {
        var ctx = new HostContext("frame-test", new Log { WriteToConsole = false });
        // The context is entered only for this assignment, so the caller has to enter it again
        // before creating objects.
        using (ctx.Enter()) journal.Value = j = new Journal();
        return ctx;
    }

    [Fact]
    public void Frame_runs_start_then_update_then_late_update_then_end_of_frame()
    {
        var ctx = NewHost(out var j);
        using var _ = ctx.Enter();
        new GameObject("a").AddComponent<Hooks>();
        ctx.Step(16);
        ctx.Step(16);
        // Awake comes from AddComponent, before any frame. Start runs once, so the second frame
        // adds only Update, Late and End.
        Assert.Equal("a.Awake a.Start a.Update a.Late a.End a.Update a.Late a.End", j.ToString());
    }

    sealed class Waits : Component
    {
        public readonly List<string> seen = new();
        public IEnumerator Scaled(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            // This entry carries game time and the one in Real carries unscaled time, so each
            // shows the clock its wait follows.
            seen.Add("scaled@" + time.timeMs);
        }
        public IEnumerator Real(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            seen.Add("real@" + time.unscaledTimeMs);
        }
        public IEnumerator Frames()
        {
            yield return null;
            seen.Add("frame" + time.frameCount);
            yield return new WaitUntil(() => time.frameCount >= 4);
            seen.Add("until" + time.frameCount);
        }
    }

    /// <summary>
    /// Ten frames of 100 ms at scale 0 leave game time at 0, while the 50 ms real wait ends in the
    /// first of them, hence "real@100". One frame at scale 1 then decides: 99 ms is too short and
    /// 100 ms is enough, although 0.1f is slightly more than 0.1.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(101, true)]
    public void A_scaled_wait_stands_still_at_time_scale_0_and_ends_on_its_boundary(int runMs, bool done)
    {
        var ctx = new HostContext("wait-test", new Log { WriteToConsole = false });
        using var _ = ctx.Enter();
        var w = new GameObject("w").AddComponent<Waits>();
        w.StartCoroutine(w.Scaled(0.1f));
        w.StartCoroutine(w.Real(0.05f));
        ctx.Time.timeScale = 0;
        for (int i = 0; i < 10; i++) ctx.Step(100);
        Assert.Equal(new[] { "real@100" }, w.seen);
        ctx.Time.timeScale = 1;
        ctx.Step(runMs);
        Assert.Equal(done, w.seen.Contains("scaled@" + runMs));
    }

    [Fact]
    public void One_frame_waits_and_conditions_resume_on_later_frames()
    {
        var ctx = new HostContext("wait-test", new Log { WriteToConsole = false });
        using var _ = ctx.Enter();
        var w = new GameObject("w").AddComponent<Waits>();
        w.StartCoroutine(w.Frames());
        // The sequence starts before any frame, so its null wait ends in frame 1; the condition
        // first holds in frame 4. The fifth frame shows that nothing more is added.
        for (int i = 0; i < 5; i++) ctx.Step(16);
        Assert.Equal(new[] { "frame1", "until4" }, w.seen);
    }

    sealed class StartsInUpdate : Component
    {
        public readonly List<string> seen = new();
        public override void Update()
        {
            // The exact comparison starts the sequence once; ">=" would start another in each
            // later frame.
            if (time.frameCount == 2) StartCoroutine(OneFrame());
        }
        IEnumerator OneFrame()
        {
            seen.Add("begin" + time.frameCount);
            yield return null;
            seen.Add("next" + time.frameCount);
            yield return WaitForEndOfFrame.instance;
            seen.Add("end" + time.frameCount);
        }
    }

    [Fact]
    public void A_sequence_started_during_update_waits_a_whole_frame_for_null()
    {
        var ctx = new HostContext("wait-test", new Log { WriteToConsole = false });
        using var _ = ctx.Enter();
        var c = new GameObject("c").AddComponent<StartsInUpdate>();
        for (int i = 0; i < 4; i++) ctx.Step(16);
        // The part before the first yield runs inside StartCoroutine, still in frame 2. The null
        // wait must not end later in that same frame, so "next" comes in frame 3, and the
        // end-of-frame wait finishes within frame 3 as well.
        Assert.Equal(new[] { "begin2", "next3", "end3" }, c.seen);
    }

    [Fact]
    public void Destroy_marks_at_once_stops_hooks_and_sequences_of_the_whole_subtree()
    {
        var ctx = NewHost(out var j);
        using var _ = ctx.Enter();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        var ph = parent.AddComponent<Hooks>();
        var ch = child.AddComponent<Hooks>();
        ctx.Step(16);
        GameObject.Destroy(parent);
        // The marks are set before the next Step and reach the child and both components, though
        // only the parent was passed to Destroy.
        Assert.True(parent.destroyed && child.destroyed && ph.destroyed && ch.destroyed);
        Assert.Null(parent.GetComponent<Hooks>());
        ctx.Step(16);
        // The second Step adds no Update, Late or End for either object, and the child's OnDestroy
        // comes before its parent's.
        Assert.Equal("p.Awake c.Awake p.Start c.Start p.Update c.Update p.Late c.Late p.End c.End c.Destroy p.Destroy", j.ToString());
        Assert.DoesNotContain(parent, ctx.RootObjects);
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame_and_keeps_objects_asked_to_stay()
    {
        var ctx = NewHost(out var j);
        using var _ = ctx.Enter();
        ctx.Scenes.Register("menu", c => new GameObject("menuRoot").AddComponent<Hooks>());
        ctx.Scenes.Register("game", c => new GameObject("gameRoot").AddComponent<Hooks>());
        // This switches at once, without a Step, so menuRoot exists before "kept" and comes first
        // in each phase.
        ctx.Scenes.LoadSceneNow("menu");
        var kept = new GameObject("kept");
        kept.AddComponent<Hooks>();
        GameObject.DontDestroyOnLoad(kept);
        ctx.Step(16);
        ctx.Scenes.LoadScene("game");
        // LoadScene only records the request, so the menu stays active and its objects still get
        // one whole frame.
        Assert.Equal("menu", ctx.Scenes.activeScene);
        ctx.Step(16);
        Assert.Equal("game", ctx.Scenes.activeScene);
        Assert.Equal(new[] { "kept", "gameRoot" }, ctx.RootObjects.Select(o => o.name));
        // The old scene is torn down before the new one is built. "kept" has neither a Destroy nor
        // a second Awake, and gameRoot has no Start yet because no frame has run since it was
        // made.
        Assert.Equal(
            "menuRoot.Awake kept.Awake menuRoot.Start kept.Start menuRoot.Update kept.Update menuRoot.Late kept.Late menuRoot.End kept.End " +
            "menuRoot.Update kept.Update menuRoot.Late kept.Late menuRoot.End kept.End menuRoot.Destroy gameRoot.Awake", j.ToString());
    }
}
