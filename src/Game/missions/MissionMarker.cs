using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// What every free-mode mission marker shares: its prompt objects, the contact filter on the player's tag,
/// hiding the prompt when the player leaves, and the steps the kinds of marker are made of (freezing, releasing
/// and placing the player, the mission groups, the wait of a cut-scene). The kinds' step lists sit in the
/// classes below this one; each marker is its kind with its own texts, waits and objects.
/// </summary>
public abstract class MissionMarker : Component
{
    public const string PlayerTag = "Player";

    public SceneObject InstructionPanel = null!;
    public TextLabel instruction = null!;
    public SceneObject NextPoint = null!;
    public SceneObject PreviousPoint = null!;

    /// <summary>The free-mode controller, looked up afresh at every step.</summary>
    protected static GameControllerFreeMode Controller => GameControllerFreeMode.instance;

    /// <summary>The one-time flag as the contact tests it; markers without a working flag always answer.</summary>
    protected virtual bool Done => false;

    /// <summary>The kind's steps at a contact that passed the filter.</summary>
    protected abstract void Contact();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other) && !Done)
            Contact();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            InstructionPanel.SetActive(false);
    }

    protected static bool IsPlayer(Collider other) => other.Owner.Tag == PlayerTag;

    /// <summary>The prompt: the panel, the marker's text in it, its OK button.</summary>
    protected void Prompt(string text, SceneObject okey)
    {
        InstructionPanel.SetActive(true);
        instruction.Text = text;
        okey.SetActive(true);
    }

    protected static void Freeze() => PlayerBody().IsKinematic = true;

    protected static void Release() => PlayerBody().IsKinematic = false;

    /// <summary>The player takes the marker's place, then its heading.</summary>
    protected void PlacePlayer()
    {
        var player = Controller.player.Transform;
        player.Position = Transform.Position;
        player.Rotation = Transform.Rotation;
    }

    /// <summary>
    /// The mission groups, as the row says. A marker that this puts away with its own group (mission 13's start)
    /// will not hear the player leave, so it puts its prompt away itself.
    /// </summary>
    protected void SwitchGroups(MissionGroupRow row)
    {
        row.Apply(Controller.level);
        if (!Owner.ActiveInHierarchy)
            InstructionPanel.SetActive(false);
    }

    /// <summary>A cut-scene's wait in scaled time, then the step after it, once.</summary>
    protected static IEnumerator<Wait> WaitThen(float seconds, Action after)
    {
        yield return Wait.Seconds(seconds);
        after();
    }

    private static Rigidbody PlayerBody()
    {
        var player = Controller.player;
        return player.GetComponent<Rigidbody>()
            ?? throw new InvalidOperationException($"GameControllerFreeMode.player \"{player.Path}\" needs a Rigidbody to be frozen and released.");
    }
}
