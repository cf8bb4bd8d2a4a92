namespace Duskrider.Game;

/// <summary>
/// The mission-mode tracker on the walking player. The story points read its <see cref="EnterExitTracker.currentBike"/>
/// and the mission controller's car sequence reads and writes its records.
/// </summary>
public sealed class PlayerEnterExit : EnterExitTracker
{
    public static PlayerEnterExit instance = null!;

    protected override IEnterExitController Controller => GameController.instance;

    protected override bool LogsContacts => true;

    protected override void OnCreate() => instance = this;
}
