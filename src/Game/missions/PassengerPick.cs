/*
 * Supplies the prompt and object switching for pick-ups; PassengerMarker drives both.
 */
namespace Duskrider.Game;

/// <summary>Where a passenger is picked up.</summary>
public abstract class PassengerPick : PassengerMarker
{
    public const string PickText = "Pick & Drop the passenger to his drop location";

    protected override string Text => PickText;

    /// <summary>
    /// Runs after the cut-scene wait but before Release, so the player is still frozen.
    /// </summary>
    protected override void SwitchStage()
    {
        PreviousPoint.SetActive(false);
        NextPoint.SetActive(true);
        Passenger.SetActive(true);
    }
}
