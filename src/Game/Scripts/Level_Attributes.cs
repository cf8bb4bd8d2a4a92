using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>One mission level as the scene authors it: its content, start poses, objective and countdown.</summary>
public sealed class Level_Attributes
{
    public SceneObject LevelObject = null!;
    public SceneObject spawnpoints = null!;
    public SceneObject BikeSpawn = null!;
    public string levelinstruction = "";
    [ValueRange(Above = 0)]
    public float time;
}
