namespace Duskrider.Game;

/// <summary>Where a passenger is dropped off; the player is out of sight while the cut-scene shows the drop.</summary>
public abstract class PassengerDrop : PassengerMarker
{
    public const string DropText = "Drop the passenger";
    public const float DropSeconds = 3f;

    protected override string Text => DropText;

    protected override float Seconds => DropSeconds;

    protected override void BeforeFreeze() => Controller.player.SetActive(false);

    protected override void SwitchStage()
    {
        PreviousPoint.SetActive(true);
        NextPoint.SetActive(false);
        Passenger.SetActive(false);
    }
}
