using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Where a meeting mission starts: after the cut-scene its objects appear and the player stands at the marker.</summary>
public abstract class MeetingPick : MeetingMarker
{
    /// <summary>The mission's own objects, shown in this order once the meeting is over.</summary>
    protected abstract IEnumerable<SceneObject> MissionObjects { get; }

    protected abstract MissionGroupRow Started { get; }

    protected override void AfterCutScene()
    {
        CutScene.SetActive(false);
        Controller.CarCanvas.SetActive(true);
        PreviousPoint.SetActive(false);
        NextPoint.SetActive(true);
        Release();
        foreach (var shown in MissionObjects)
            shown.SetActive(true);
        SwitchGroups(Started);
        BringBackground();
        PlacePlayer();
    }
}
