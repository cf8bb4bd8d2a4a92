using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// A meeting marker: its prompt until its OK has been pressed once; OK turns the music down, plays its
/// cut-scene with the player frozen and the car controls away, and after the wait the mission starts or ends.
/// </summary>
public abstract class MeetingMarker : MissionMarker
{
    public SceneObject Okey = null!;
    [NotSaved] public bool hasShownInstructions;

    protected abstract string Text { get; }

    protected abstract SceneObject CutScene { get; }

    protected abstract float Seconds { get; }

    protected override bool Done => hasShownInstructions;

    protected override void Contact() => Prompt(Text, Okey);

    public void ok()
    {
        QuietBackground();
        CutScene.SetActive(true);
        Controller.CarCanvas.SetActive(false);
        Freeze();
        hasShownInstructions = true;
        StartRoutine(wait());
    }

    public IEnumerator<Wait> wait() => WaitThen(Seconds, AfterCutScene);

    protected abstract void AfterCutScene();

    protected virtual void QuietBackground() => Controller.bg.SetActive(false);

    protected virtual void BringBackground() => Controller.bg.SetActive(true);
}
