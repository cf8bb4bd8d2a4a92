using Duskrider.Platform.Ready;

namespace Duskrider.Game;

/// <summary>
/// The free-mode tracker on the walking player; the free-mode controller's car sequence reads and writes its
/// records. Its mount also sets the race opponent off.
/// </summary>
public sealed class PLAYERCARENTER : EnterExitTracker
{
    public static PLAYERCARENTER instance = null!;

    protected override IEnterExitController Controller => GameControllerFreeMode.instance;

    protected override void OnCreate() => instance = this;

    protected override void StartingRide() =>
        GameControllerFreeMode.instance.RaceOppont.GetComponent<WaypointMover>()?.Enabled = true;
}
