using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Ready;

/// <summary>
/// Reports how fast a motorcycle goes, for speed-aware cameras and dials: the ground speed of the Rigidbody
/// on the same object. Whatever drives the body (a <see cref="MotorbikeController"/>, a push) counts.
/// </summary>
public sealed class MotorcyclePhysics : Component
{
    private Rigidbody? body;

    /// <summary>Ground speed in kilometres per hour; 0 without a body. Climbing and falling do not count.</summary>
    [NotSaved]
    public float CurrentSpeedKmh
    {
        get
        {
            if (body is null || body.IsRemoved)
                body = GetComponent<Rigidbody>();
            return body is null ? 0f : GroundMotion.Flat(body.Velocity).Length() * 3.6f;
        }
    }
}
