using Duskrider.Platform.Core;

namespace Duskrider.Platform.Scenes;

/// <summary>Where scenes come from: the content files, or scenes built in code for tests.</summary>
public interface ISceneSource
{
    /// <summary>Scene names in build order; index 0 opens at start.</summary>
    IReadOnlyList<string> SceneNames { get; }

    /// <summary>Index of a scene by name or alias, or -1.</summary>
    int IndexOf(string name);

    /// <summary>Creates the scene's objects in the world; the world then runs OnCreate for all of them.</summary>
    void Instantiate(int sceneIndex, World world);
}
