using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;

namespace Duskrider.TestSupport;

/// <summary>Scenes built by code rather than read from files; for tests and benchmarks.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly List<string> names = [];
    private readonly List<Action<World>> builders = [];

    public IReadOnlyList<string> SceneNames => names;

    public CodeSceneSource Add(string name, Action<World> build)
    {
        names.Add(name);
        builders.Add(build);
        return this;
    }

    public int IndexOf(string name) => names.IndexOf(name);

    /// <summary>Runs the scene's builder; components it adds join the world (and get OnCreate) as they are added.</summary>
    public void Instantiate(int sceneIndex, World world) => builders[sceneIndex](world);
}
