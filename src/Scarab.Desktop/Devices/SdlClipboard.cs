using System.Reflection;
using System.Runtime.InteropServices;
using Host;

namespace Scarab.Desktop.Devices;

/// <summary>
/// The system clipboard through the SDL library that MonoGame's desktop build ships and has already
/// loaded for the window. When the library or its functions cannot be found, the game keeps a
/// clipboard of its own and says so in the log.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate int SetClipboardText(IntPtr utf8);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate IntPtr GetClipboardText();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] delegate void Free(IntPtr memory);

    readonly SetClipboardText set;
    readonly GetClipboardText get;
    readonly Free free;
    readonly Log log;

    SdlClipboard(IntPtr library, Log log)
    {
        set = function<SetClipboardText>(library, "SDL_SetClipboardText");
        get = function<GetClipboardText>(library, "SDL_GetClipboardText");
        free = function<Free>(library, "SDL_free");
        this.log = log;
    }

    static T function<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

    static string libraryName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>The system clipboard, or null (with a warning) when SDL cannot be reached.</summary>
    public static SdlClipboard TryCreate(Log log)
    {
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        if (!NativeLibrary.TryLoad(libraryName, monoGame, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var library)
            && !NativeLibrary.TryLoad(libraryName, Assembly.GetExecutingAssembly(), null, out library))
        {
            log.Warning("The system clipboard cannot be reached (" + libraryName + " not found); copy and paste stay inside the game");
            return null;
        }
        try
        {
            return new SdlClipboard(library, log);
        }
        catch (EntryPointNotFoundException e)
        {
            log.Warning("The system clipboard cannot be reached (" + e.Message + "); copy and paste stay inside the game");
            return null;
        }
    }

    public string GetText()
    {
        var p = get();
        if (p == IntPtr.Zero) return "";
        try
        {
            return Marshal.PtrToStringUTF8(p) ?? "";
        }
        finally
        {
            free(p);
        }
    }

    public void SetText(string text)
    {
        var p = Marshal.StringToCoTaskMemUTF8(text ?? "");
        try
        {
            if (set(p) != 0) log.Warning("The system clipboard refused the text");
        }
        finally
        {
            Marshal.FreeCoTaskMem(p);
        }
    }
}
