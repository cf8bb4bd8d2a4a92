/*
 * Copies the content folder to a temporary place, replaces its settings.json and starts hosts from
 * there, so a test can try other settings without touching the real files. The copy must outlive
 * its hosts: declare it before them, since using variables are disposed in reverse order.
 */
using Duskrider.Platform.Scenes;

namespace Duskrider.Game.Tests.scene;

/// <summary>A throwaway copy of the shipped content with its own settings file.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy(string settingsJson)
    {
        // A fresh name for each copy keeps tests apart, and File.Copy, which refuses to overwrite,
        // finds no earlier file.
        Root = Path.Combine(Path.GetTempPath(), "duskrider-content-" + Guid.NewGuid().ToString("N"));
        var source = ContentLocator.Find();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Comes after the copying so that it replaces the shipped file as a whole; a key absent
        // from settingsJson is then really missing.
        File.WriteAllText(Path.Combine(Root, "settings.json"), settingsJson);
    }

    public string Root { get; }

    public HeadlessHost Open(string scene)
    {
        var host = HeadlessHost.StartIn(scene, GameHost.Assemblies, new HeadlessOptions { ContentRoot = Root });
        host.Step();
        return host;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
