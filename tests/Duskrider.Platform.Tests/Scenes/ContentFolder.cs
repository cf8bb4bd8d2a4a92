/*
 * Builds real content files under a fresh temporary directory so that the loader can be run
 * against disk. The constructor makes the two subfolders the writers need, the writers return the
 * folder so calls can be chained, and Dispose deletes the whole tree, so open the library while
 * the folder is still in scope.
 */
namespace Duskrider.Platform.Tests.Scenes;

/// <summary>A throwaway content folder with a scene list, scene files and prefabs.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "duskrider-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "prefabs"));
    }

    public string Root { get; }

    public ContentFolder Index(string json) => Write("scenes/index.json", json);

    public ContentFolder Scene(string file, string json) => Write("scenes/" + file, json);

    public ContentFolder Prefab(string name, string json) => Write($"prefabs/{name}.json", json);

    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>
    /// Writing the same relative name twice replaces the earlier text.
    /// </summary>
    private ContentFolder Write(string relative, string json)
    {
        File.WriteAllText(Path.Combine(Root, relative), json);
        return this;
    }
}
