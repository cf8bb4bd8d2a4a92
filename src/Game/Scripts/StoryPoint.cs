using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>
/// What both story points share: the contact filter (the player's bike gets the exit hint and is halted; only
/// the walking player runs a step), the waiting routine, and the step groups their tables are made of. Every
/// object they switch is the controller's, looked up through its published instance at each step.
/// </summary>
public abstract class StoryPoint : Component
{
    public const string PlayerTag = "Player";
    public const string BikeTag = "Player1";

    private const float HintSeconds = 2f;

    protected static GameController Game => GameController.instance;

    private static int Level => gamemanager.instance.selectedlevel;

    /// <summary>This point's step for a level index, or null where its table has no entry.</summary>
    private protected abstract StoryStep? StepFor(int level);

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.Owner.Tag;
        if (tag == BikeTag)
            HaltBike(other);
        if (tag != PlayerTag || StepFor(Level) is not { } step)
            return;
        step.AtContact();
        if (step.AfterWait is not null)
            StartRoutine(wait());
    }

    public void exitoff() => Game.ExitPanel.SetActive(false);

    public IEnumerator<Wait> wait()
    {
        if (StepFor(Level) is not { AfterWait: { } after } step)
            yield break;
        yield return Wait.Seconds(step.Seconds);
        after();
    }

    private protected static void CutSceneHide()
    {
        Game.bg.SetActive(false);
        Game.thirdperson.Owner.SetActive(false);
        Game.player.SetActive(false);
        Game.playerControls.SetActive(false);
        Game.canvas.SetActive(false);
    }

    private protected static void PlayCutScene(SceneObject cut)
    {
        CutSceneHide();
        cut.SetActive(true);
    }

    private protected static void Objective(SceneObject cut, string text)
    {
        cut.SetActive(false);
        ShowObjective(text);
    }

    private protected static void ShowObjective(string text)
    {
        Game.InstructionPanel.SetActive(true);
        Game.instruction.Text = text;
    }

    private protected void VehicleToPoint()
    {
        Game.vehicle.Transform.Position = Transform.Position;
        Game.vehicle.Transform.Rotation = Transform.Rotation;
    }

    private protected static void ReturnToPlay()
    {
        Game.thirdperson.Owner.SetActive(true);
        Game.player.SetActive(true);
        Game.canvas.SetActive(true);
        Game.bg.SetActive(true);
    }

    private protected static void Complete() => Game.deadanim();

    private void HaltBike(Collider other)
    {
        Game.ExitPanel.SetActive(true);
        // Until the rider's tracker holds the bike, the bike that rode in is the one to stop.
        var bike = PlayerEnterExit.instance?.currentBike;
        var body = (Exists(bike) ? bike!.GetComponent<Rigidbody>() : null) ?? other.AttachedRigidbody;
        if (body is not null)
        {
            // Kinematic drops its momentum; back to dynamic it rests where it is.
            body.IsKinematic = true;
            body.IsKinematic = false;
        }
        Invoke(nameof(exitoff), HintSeconds);
    }
}
