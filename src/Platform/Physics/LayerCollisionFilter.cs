/*
 * Holds one 32-bit mask per layer, which Filter reads for the layers of the two shapes' owners.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Duskrider.Platform.Physics;

/// <summary>Broad-phase filter that skips pairs whose objects' layers were told to ignore each other.</summary>
internal sealed class LayerCollisionFilter : IBroadPhaseFilter
{
    private readonly uint[] ignored = new uint[32];

    public bool IsIgnored(int a, int b) => (ignored[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool ignore)
    {
        if (ignore)
        {
            // Both rows are written because IsIgnored reads only row a: ignoring 2 and 5 sets bit
            // 5 in ignored[2] and bit 2 in ignored[5].
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// A proxy without a PhysicsBody behind it passes unfiltered.
    /// </summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape { RigidBody.Tag: PhysicsBody a }
        || proxyB is not RigidBodyShape { RigidBody.Tag: PhysicsBody b }
        || !IsIgnored(a.Owner.Layer, b.Owner.Layer);
}
