using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Mission 13 ends at the safe zone: OK at once puts the three police cars away, stands the player on foot at
/// the marker and brings the other missions' groups back. It leaves the police counter alone.
/// </summary>
public sealed class Mission13Drop : MissionMarker
{
    private static readonly MissionGroupRow Ended = MissionGroupRow.Of("on on on on on on on off on");

    public SceneObject Okey = null!;
    [NotSaved] public bool hasShownInstructions;

    protected override bool Done => hasShownInstructions;

    protected override void Contact() => Prompt("Reached the safe zone", Okey);

    public void ok()
    {
        var controller = Controller;
        NextPoint.SetActive(false);
        Okey.SetActive(false);
        hasShownInstructions = true;
        controller.PoliceCarChasing1.SetActive(false);
        controller.PoliceCarChasing2.SetActive(false);
        controller.PolicePlayerCar.SetActive(false);
        controller.player.SetActive(true);
        PlacePlayer();
        var walker = controller.thirdperson;
        walker.Owner.SetActive(true);
        walker.Position = Transform.Position;
        walker.Rotation = Transform.Rotation;
        controller.DriverTransform.Owner.SetActive(false);
        controller.playerCam.SetActive(true);
        controller.CarCamera.SetActive(false);
        controller.CarCanvas.SetActive(false);
        SwitchGroups(Ended);
    }
}
