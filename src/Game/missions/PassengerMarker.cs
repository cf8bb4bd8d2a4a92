using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// A passenger marker: its prompt on every contact; OK plays its cut-scene with the player frozen and the car
/// controls away; after the wait the passenger, the two point objects and the OK button are switched. The
/// hooks hold what missions 2 to 5 do; mission 1's markers say where theirs differ.
/// </summary>
public abstract class PassengerMarker : MissionMarker
{
    public SceneObject Passenger = null!;
    public SceneObject Okey = null!;

    protected abstract string Text { get; }

    /// <summary>The cut-scene object of the controller that this marker plays.</summary>
    protected abstract SceneObject CutScene { get; }

    protected abstract float Seconds { get; }

    protected override void Contact() => Prompt(Text, Okey);

    public void ok()
    {
        CutScene.SetActive(true);
        BeforeFreeze();
        Controller.CarCanvas.SetActive(false);
        Freeze();
        Acknowledge();
        StartRoutine(wait());
    }

    public IEnumerator<Wait> wait() => WaitThen(Seconds, AfterCutScene);

    private void AfterCutScene()
    {
        CutScene.SetActive(false);
        BringPlayerBack();
        Controller.CarCanvas.SetActive(true);
        SwitchStage();
        PutOkAway();
        AfterStage();
        Release();
        SwitchGroups();
    }

    /// <summary>Between the cut-scene coming on and the car controls going away.</summary>
    protected virtual void BeforeFreeze() { }

    /// <summary>The one-time flag, set at OK where the marker has one.</summary>
    protected virtual void Acknowledge() { }

    protected virtual void BringPlayerBack() => Controller.player.SetActive(true);

    /// <summary>Picked up: the way on and the passenger shown; dropped off: the reverse.</summary>
    protected abstract void SwitchStage();

    protected virtual void PutOkAway() => Okey.SetActive(false);

    protected virtual void AfterStage() { }

    protected virtual void SwitchGroups() { }
}
