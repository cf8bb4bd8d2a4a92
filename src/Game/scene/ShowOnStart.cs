using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Shows objects that live elsewhere in the scene (a level's enemy health bars on the HUD) when its own
/// object first comes on, so a level's content and its HUD parts appear together.
/// </summary>
public sealed class ShowOnStart : Component
{
    public List<SceneObject> Show = [];

    protected override void OnStart()
    {
        foreach (var shown in Show)
            shown.SetActive(true);
    }
}
