namespace Duskrider.Game;

/// <summary>Where a meeting mission ends: after the cut-scene the way back and the other groups return.</summary>
public abstract class MeetingDrop : MeetingMarker
{
    protected abstract MissionGroupRow Ended { get; }

    protected override float Seconds => 4f;

    protected override void AfterCutScene()
    {
        CutScene.SetActive(false);
        Controller.CarCanvas.SetActive(true);
        PreviousPoint.SetActive(true);
        NextPoint.SetActive(false);
        Okey.SetActive(false);
        Release();
        SwitchGroups(Ended);
        BringBackground();
    }
}
