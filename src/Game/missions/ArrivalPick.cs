using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// An arrival marker: the first contact plays its cut-scene at once with the player frozen; after the wait the
/// prompt shows with the mission's target hidden, the groups switch and the player stands at the marker. OK
/// brings the target out and closes the prompt.
/// </summary>
public abstract class ArrivalPick : MissionMarker
{
    public SceneObject Okey = null!;
    [NotSaved] public bool hasShownInstructions;

    protected abstract string Text { get; }

    protected abstract SceneObject CutScene { get; }

    protected abstract float Seconds { get; }

    /// <summary>What OK brings out; none where the mission has no target.</summary>
    protected abstract SceneObject? Target { get; }

    protected abstract MissionGroupRow Started { get; }

    protected override bool Done => hasShownInstructions;

    protected override void Contact()
    {
        Controller.bg.SetActive(false);
        CutScene.SetActive(true);
        Controller.CarCanvas.SetActive(false);
        Freeze();
        GroupsAtContact();
        StartRoutine(wait());
    }

    public IEnumerator<Wait> wait() => WaitThen(Seconds, AfterCutScene);

    public void ok()
    {
        Target?.SetActive(true);
        InstructionPanel.SetActive(false);
    }

    protected virtual void GroupsAtContact() { }

    protected virtual void GroupsAfterCutScene() => SwitchGroups(Started);

    private void AfterCutScene()
    {
        CutScene.SetActive(false);
        Controller.CarCanvas.SetActive(true);
        PreviousPoint.SetActive(false);
        NextPoint.SetActive(true);
        Okey.SetActive(true);
        Release();
        InstructionPanel.SetActive(true);
        hasShownInstructions = true;
        instruction.Text = Text;
        Target?.SetActive(false);
        GroupsAfterCutScene();
        Controller.bg.SetActive(true);
        PlacePlayer();
    }
}
