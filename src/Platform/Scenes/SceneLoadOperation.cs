namespace Duskrider.Platform.Scenes;

/// <summary>An asynchronous scene load: done on a later frame, when the new scene has replaced the old.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int sceneIndex, string sceneName, long requestedFrame)
    {
        SceneIndex = sceneIndex;
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public int SceneIndex { get; }

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f;

    internal long RequestedFrame { get; }
}
