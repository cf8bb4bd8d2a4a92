using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A trigger volume that raises <see cref="Entered"/> when an object carrying <see cref="Tag"/> comes in (a
/// checkpoint that tells the scene the player got there). With <see cref="Once"/> it raises only the first time.
/// </summary>
public sealed class EventZone : Component
{
    private bool raised;

    /// <summary>The tag of the objects it answers, compared as a whole, case-sensitive string.</summary>
    public string Tag { get; set; } = "Player";

    public bool Once { get; set; } = true;

    public SceneEvent Entered { get; set => field = value ?? new SceneEvent(); } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tag || (Once && raised))
            return;
        raised = true;
        Entered.Raise();
    }
}
