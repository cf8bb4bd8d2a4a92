using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;

namespace Duskrider.Platform.Tests.Scenes;

/// <summary>A component with a required reference, an optional one, ranged numbers and a scene name from content.</summary>
public sealed class Gauge : Component
{
    public SceneObject Target = null!;
    public SceneObject? Extra;
    public List<SceneObject> Marks = [];
    public Vector2 Offset;

    [ValueRange(Above = 0)]
    public Vector2 Size = new(10, 10);

    [ValueRange(Min = 0, Max = 1)]
    public float Volume = 1f;

    [ValueRange(Min = 0)]
    public float Seconds;

    [SceneName]
    public string? Next;
}
