using System.Diagnostics;

namespace Scarab.Tests.Host;

/// <summary>
/// A small disk of its own (a tmpfs) that a test can make read-only or fill up, where the test may
/// mount one (root on Linux with the right to mount); <see cref="TryMount"/> gives null elsewhere.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    readonly TempDir dir;
    public string path => dir.path;
    string Filler => Path.Combine(path, "filler");

    SmallDisk(TempDir dir) => this.dir = dir;

    public static SmallDisk TryMount(int kib = 2048)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        var dir = new TempDir();
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kib}k,mode=0755", "tmpfs", dir.path)) return new SmallDisk(dir);
        dir.Dispose();
        return null;
    }

    public void ReadOnly(bool readOnly)
    {
        if (!Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", path)) throw new InvalidOperationException("could not remount " + path);
    }

    /// <summary>Takes up every free byte of the disk.</summary>
    public void Fill()
    {
        var block = new byte[16 * 1024];
        using var f = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException) { }
        for (int size = block.Length / 2; size > 0; size /= 2)
            try { while (true) f.Write(block, 0, size); }
            catch (IOException) { }
    }

    public void Free() => File.Delete(Filler);

    static bool Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", path);
        dir.Dispose();
    }
}
