using System.Runtime.InteropServices;

namespace Scarab.Desktop.Devices;

/// <summary>
/// The mouse's button presses and releases as SDL reports them, kept in order until the next frame
/// takes them. MonoGame only offers the buttons' state at the moment a frame reads it, so a click
/// whose press and release both fall between two frames (a touchpad tap) would be lost.
/// Presses that SDL makes up from touches are left out: the touch screen reports those itself.
/// </summary>
public sealed class MouseButtonQueue : IDisposable
{
    /// <summary>One press or release: button 0 left, 1 right, 2 middle, 3 and 4 the side buttons; window pixels, y down.</summary>
    public readonly record struct Press(int button, bool pressed, int x, int y);

    readonly Queue<Press> queue = new();
    readonly object gate = new();
    readonly Sdl.EventFilter watch;
    bool watching;

    public MouseButtonQueue()
    {
        watch = OnEvent;
        Sdl.AddEventWatch(watch);
        watching = true;
    }

    /// <summary>Takes every press and release since the last call, oldest first.</summary>
    public int Drain(List<Press> into)
    {
        lock (gate)
        {
            int n = queue.Count;
            while (queue.Count > 0) into.Add(queue.Dequeue());
            return n;
        }
    }

    int OnEvent(IntPtr userdata, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e, 0);
        if (type != Sdl.MOUSEBUTTONDOWN && type != Sdl.MOUSEBUTTONUP) return 1;
        if ((uint)Marshal.ReadInt32(e, 12) == Sdl.TOUCH_MOUSEID) return 1;
        int button = ToGameButton(Marshal.ReadByte(e, 16));
        if (button < 0) return 1;
        var press = new Press(button, type == Sdl.MOUSEBUTTONDOWN, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
        lock (gate) queue.Enqueue(press);
        return 1;
    }

    /// <summary>SDL numbers left 1, middle 2, right 3, side 4 and 5; the game left 0, right 1, middle 2, side 3 and 4.</summary>
    public static int ToGameButton(byte sdlButton) => sdlButton switch
    {
        1 => 0,
        2 => 2,
        3 => 1,
        4 => 3,
        5 => 4,
        _ => -1,
    };

    public void Dispose()
    {
        if (!watching) return;
        watching = false;
        Sdl.DelEventWatch(watch);
    }
}
