using System.Diagnostics;

namespace Duskrider.Platform.Tests.Services;

/// <summary>
/// A folder on a small file system of its own (tmpfs), so a test can fill it or make it read-only for real.
/// Only where the machine lets tests mount one (as root); <see cref="TryMount"/> gives null elsewhere.
/// </summary>
internal sealed class SmallFileSystem : IDisposable
{
    private readonly string filler;

    private SmallFileSystem(string folder)
    {
        Folder = folder;
        filler = Path.Combine(folder, "filler");
    }

    public string Folder { get; }

    public static SmallFileSystem? TryMount(int kilobytes = 256)
    {
        var folder = Directory.CreateTempSubdirectory("duskrider-small-fs-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder))
            return new SmallFileSystem(folder);
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes every free byte, so the next write fails with the disk full.</summary>
    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
            // Full, as wanted.
        }
    }

    public void Free() => File.Delete(filler);

    public void ReadOnly() => Remount("ro");

    public void Writable() => Remount("rw");

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private void Remount(string mode)
    {
        if (!Run("mount", "-o", $"remount,{mode}", Folder))
            throw new InvalidOperationException($"Cannot remount {Folder} {mode}.");
    }

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
