using System.Reflection;
using System.Runtime.InteropServices;

namespace Scarab.Desktop.Devices;

/// <summary>
/// The few calls into the SDL library that MonoGame ships (and loads) that MonoGame itself does not
/// offer: hints set before the window starts, and the raw event stream.
/// </summary>
static class Sdl
{
    const string Library = "SDL2";

    public const uint MOUSEMOTION = 0x400, MOUSEBUTTONDOWN = 0x401, MOUSEBUTTONUP = 0x402;
    /// <summary>The "which" of mouse events that SDL makes up from touches.</summary>
    public const uint TOUCH_MOUSEID = uint.MaxValue;
    /// <summary>The size of SDL_Event.</summary>
    public const int EVENT_SIZE = 56;

    /// <summary>The watch's signature: (userdata, SDL_Event*) → ignored.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool SDL_SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userdata);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    static extern int SDL_PushEvent(IntPtr sdlEvent);

    public static void SetHint(string name, string value) => SDL_SetHint(name, value);

    public static void AddEventWatch(EventFilter filter) => SDL_AddEventWatch(filter, IntPtr.Zero);

    public static void DelEventWatch(EventFilter filter) => SDL_DelEventWatch(filter, IntPtr.Zero);

    /// <summary>Puts a mouse button event into SDL's queue, as the system would (window pixels, y down).</summary>
    public static void PushMouseButton(bool pressed, byte button, int x, int y)
    {
        var e = Marshal.AllocHGlobal(EVENT_SIZE);
        try
        {
            for (int i = 0; i < EVENT_SIZE; i++) Marshal.WriteByte(e, i, 0);
            Marshal.WriteInt32(e, 0, (int)(pressed ? MOUSEBUTTONDOWN : MOUSEBUTTONUP));
            Marshal.WriteByte(e, 16, button);
            Marshal.WriteByte(e, 17, (byte)(pressed ? 1 : 0));
            Marshal.WriteByte(e, 18, 1);
            Marshal.WriteInt32(e, 20, x);
            Marshal.WriteInt32(e, 24, y);
            SDL_PushEvent(e);
        }
        finally
        {
            Marshal.FreeHGlobal(e);
        }
    }

    /// <summary>The library MonoGame brought: its file in runtimes/RID/native, else the system's.</summary>
    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        string file, rid;
        if (OperatingSystem.IsWindows()) (file, rid) = ("SDL2.dll", RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "win-arm64" : "win-x64");
        else if (OperatingSystem.IsMacOS()) (file, rid) = ("libSDL2-2.0.0.dylib", "osx");
        else (file, rid) = ("libSDL2-2.0.so.0", "linux-" + RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant());
        var shipped = Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file);
        if (File.Exists(shipped) && NativeLibrary.TryLoad(shipped, out var handle)) return handle;
        if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, file), out handle)) return handle;
        return NativeLibrary.TryLoad(file, assembly, path, out handle) ? handle : IntPtr.Zero;
    }
}
