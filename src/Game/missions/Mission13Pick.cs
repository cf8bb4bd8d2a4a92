using Duskrider.Platform.Core;
using Duskrider.Platform.Ready;

namespace Duskrider.Game;

/// <summary>
/// Mission 13, the police escape, starts here. OK plays a short cut-scene with the player hidden and frozen;
/// when it ends the player is on foot at the marker ("Kill", due at the same moment) and only the mission's own
/// group is on. The chase itself is the controller's, from its police counter.
/// </summary>
public sealed class Mission13Pick : MissionMarker
{
    public const float CutSeconds = 3f;

    private static readonly MissionGroupRow Started = MissionGroupRow.Of("off off off off off off off on off");

    public SceneObject Okey = null!;
    [NotSaved] public bool hasShownInstructions;

    protected override bool Done => hasShownInstructions;

    protected override void Contact() => Prompt("Kill the policeman", Okey);

    public void ok()
    {
        var controller = Controller;
        controller.Lvl13Cut1.SetActive(true);
        controller.player.SetActive(false);
        controller.CarCanvas.SetActive(false);
        hasShownInstructions = true;
        Freeze();
        StartRoutine(wait());
        Invoke(nameof(Kill), CutSeconds);
    }

    public IEnumerator<Wait> wait() => WaitThen(CutSeconds, AfterCutScene);

    /// <summary>The player back on foot at the marker, and the police car that will be taken held still.</summary>
    public void Kill()
    {
        var controller = Controller;
        var walker = controller.thirdperson;
        walker.Owner.SetActive(true);
        walker.Position = Transform.Position;
        walker.Rotation = Transform.Rotation;
        controller.playerCam.SetActive(true);
        controller.playerControls.SetActive(true);
        controller.PolicePlayerCar.GetComponent<CarController>()?.Enabled = false;
    }

    // Neither the player nor the car controls come back here; Kill and the chase see to the player.
    private void AfterCutScene()
    {
        Controller.Lvl13Cut1.SetActive(false);
        PreviousPoint.SetActive(false);
        NextPoint.SetActive(true);
        Okey.SetActive(false);
        Release();
        SwitchGroups(Started);
        PlacePlayer();
    }
}
