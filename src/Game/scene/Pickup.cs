using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game;

/// <summary>
/// What both pickups do when something with their tag enters their trigger volume: log "11", go at the end
/// of the frame, and leave a copy of <see cref="particle"/> where they stood. Every matching contact until
/// then counts, so two of the player's colliders arriving in one frame leave two effects.
/// </summary>
public abstract class Pickup : Component
{
    public const string PickedUp = "11";

    /// <summary>The effect copied on pickup, a template; it takes care of itself afterwards.</summary>
    public SceneObject particle = null!;

    /// <summary>The tag of what may pick this up.</summary>
    protected abstract string Taker { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Taker)
            return;
        Log.Info(PickedUp);
        Destroy(Owner);
        Copy(particle, Transform.Position, Quaternion.Identity);
    }
}
