using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Mission 14 ends where the drug car is caught. Its OK switches the two point objects before the closing
/// cut-scene and the other way round after it, so at the end the way back is hidden and the way on shown.
/// </summary>
public sealed class Mission14Drop : MissionMarker
{
    private static readonly MissionGroupRow Ended = MissionGroupRow.Of("on - on on on on on - off");

    public SceneObject Okey = null!;
    [NotSaved] public bool hasShownInstructions;

    protected override bool Done => hasShownInstructions;

    protected override void Contact() => Prompt("Destroy the car", Okey);

    public void ok()
    {
        var controller = Controller;
        controller.bg.SetActive(false);
        PreviousPoint.SetActive(true);
        NextPoint.SetActive(false);
        Okey.SetActive(false);
        controller.Lvl14Cut2.SetActive(true);
        controller.CarCanvas.SetActive(false);
        hasShownInstructions = true;
        Freeze();
        StartRoutine(wait());
    }

    public IEnumerator<Wait> wait() => WaitThen(4f, AfterCutScene);

    private void AfterCutScene()
    {
        var controller = Controller;
        controller.Lvl14Cut2.SetActive(false);
        controller.CarCanvas.SetActive(true);
        PreviousPoint.SetActive(false);
        NextPoint.SetActive(true);
        Okey.SetActive(false);
        Release();
        SwitchGroups(Ended);
        controller.bg.SetActive(true);
    }
}
