using System.Text;
using Common;
using Host;

namespace Scarab.Tests.Scheduler;

/// <summary>
/// A host with one scheduler and a probe whose actions write "name@gameTime" to a trace; each
/// frame adds "|clock" (with "off" while the step is switched off) and every logged error "!text".
/// </summary>
public sealed class SchedulerRig : IDisposable
{
    public readonly HostContext host = new("scheduler-test", new Log { WriteToConsole = false });
    readonly HostContext.Scope scope;
    public readonly EventManager em;
    public readonly Probe p;
    readonly StringBuilder trace = new();

    public SchedulerRig()
    {
        scope = host.Enter();
        host.Log.AddListener(e => { if (e.Level == LogLevel.Error) Write("!" + e.Text); });
        var o = new GameObject("events");
        em = o.AddComponent<EventManager>();
        p = Probe.On(new GameObject("probe"), this);
    }

    public void Write(string item)
    {
        lock (trace)
        {
            if (trace.Length > 0) trace.Append(' ');
            trace.Append(item);
        }
    }

    public string Trace { get { lock (trace) return trace.ToString(); } }

    public float timeScale { set => host.Time.timeScale = value; }

    /// <summary>One frame of <paramref name="ms"/> real milliseconds.</summary>
    public void Frame(double ms)
    {
        host.Step(ms);
        Write("|" + em.gameTime + (em.enabled ? "" : "off"));
    }

    /// <summary>Frames of <paramref name="frameMs"/> until <paramref name="totalMs"/> have passed, then one trace mark.</summary>
    public void Run(int totalMs, int frameMs)
    {
        for (int done = 0; done < totalMs; done += frameMs) host.Step(Math.Min(frameMs, totalMs - done));
        Write("|" + em.gameTime + (em.enabled ? "" : "off"));
    }

    public void Dispose() => scope.Dispose();
}

/// <summary>Actions bound to a component, as the game schedules them (method groups, not lambdas).</summary>
public sealed class Probe : Component
{
    SchedulerRig rig;
    EventManager em => rig.em;

    public static Probe On(GameObject o, SchedulerRig rig)
    {
        var p = o.AddComponent<Probe>();
        p.rig = rig;
        return p;
    }

    /// <summary>The rig's own probe writes bare names; any other probe prefixes its object's name.</summary>
    void mark(string what) => rig.Write((name == "probe" ? "" : name + ".") + what + "@" + em.gameTime);

    public void a() => mark("a");
    public void b() => mark("b");
    public void c() => mark("c");
    public void x() => mark("x");
    public void y() => mark("y");
    public void z() => mark("z");

    public void fan()
    {
        mark("fan");
        em.addEvent(0, x);
        em.addEvent(0, y);
        em.addEvent(0, z);
    }

    public void same()
    {
        mark("same");
        em.addEvent(0, c);
    }

    public void cancel()
    {
        mark("cancel");
        em.removeEvent(b);
        em.addEvent(50, c);
    }

    public void grow1() { mark("grow1"); em.addEvent(10000, grow2); }
    public void grow2() { mark("grow2"); em.addEvent(500, grow3); }
    public void grow3() => mark("grow3");
}
