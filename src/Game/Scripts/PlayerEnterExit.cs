using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// The walking player's record of the vehicle and car door it stands at. The mission's story points read
/// <see cref="currentBike"/>; the enter and exit triggers that fill these records come with the vehicles.
/// </summary>
public sealed class PlayerEnterExit : Component
{
    public static PlayerEnterExit instance = null!;

    public bool isPlayerInCar;
    public SceneObject? currentBike;
    public SceneObject? triggerSide;
    public SceneObject? CurrentDoor;
    public SceneObject? sound;

    protected override void OnCreate() => instance = this;
}
