using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A trigger volume that raises <see cref="Entered"/> when an object carrying <see cref="Tag"/> comes in (a
/// checkpoint that tells the scene the player got there), or, with <see cref="From"/> set, when that object
/// does (the car the player was to bring, not the player on foot). With <see cref="Once"/> it raises only the
/// first time.
/// </summary>
public sealed class EventZone : Component
{
    private bool raised;

    /// <summary>The tag of the objects it answers, compared as a whole, case-sensitive string.</summary>
    public string Tag { get; set; } = "Player";

    /// <summary>The one object (with its children) that counts, whatever its tag; none: any object with the tag.</summary>
    public SceneObject? From { get; set; }

    public bool Once { get; set; } = true;

    public SceneEvent Entered { get; set => field = value ?? new SceneEvent(); } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if ((Once && raised) || !Answers(other.Owner))
            return;
        raised = true;
        Entered.Raise();
    }

    private bool Answers(SceneObject entering)
    {
        if (From is null)
            return entering.Tag == Tag;
        for (var o = entering; o is not null; o = o.Parent)
        {
            if (o == From)
                return true;
        }
        return false;
    }
}
