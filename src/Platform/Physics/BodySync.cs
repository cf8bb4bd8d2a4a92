using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Duskrider.Platform.Physics;

/// <summary>
/// Keeps the Jitter world in step with the components: bodies and shapes join and leave as rigidbodies
/// and colliders turn active or inactive, static and kinematic bodies follow their Transforms, and dynamic
/// bodies write their pose back after each step.
/// </summary>
internal sealed class BodySync(Jitter2.World jitter, TriggerTracker triggers)
{
    private readonly SweptList<Rigidbody> rigidbodies = new();
    private readonly SweptList<Collider> colliders = new();
    private readonly SweptList<PhysicsBody> bodies = new();

    public int BodyCount => bodies.Count;

    public void Add(Rigidbody rigidbody) => rigidbodies.Add(rigidbody);

    public void Add(Collider collider) => colliders.Add(collider);

    public void Remove(Rigidbody rigidbody)
    {
        rigidbodies.Remove(rigidbody);
        DropBody(rigidbody);
    }

    public void Remove(Collider collider)
    {
        colliders.Remove(collider);
        Leave(collider);
    }

    /// <summary>Before a step (and before a ray cast): membership, shapes, then poses.</summary>
    public void Sync()
    {
        var withBodies = rigidbodies.Swept();
        for (var i = 0; i < withBodies.Count; i++)
            SyncMembership(withBodies[i]);
        var shapes = colliders.Swept();
        for (var i = 0; i < shapes.Count; i++)
            SyncRole(shapes[i]);
        var all = bodies.Swept();
        for (var i = 0; i < all.Count; i++)
            Push(all[i]);
    }

    /// <summary>After a step: moved bodies write their pose to their Transform.</summary>
    public void Pull()
    {
        var all = bodies.Swept();
        for (var i = 0; i < all.Count; i++)
        {
            var link = all[i];
            if (link.Rigidbody is not { } rigidbody)
                continue;
            rigidbody.EndStep();
            var position = link.Body.Position.ToNumerics();
            var rotation = link.Body.Orientation.ToNumerics();
            if (position == link.SyncedPosition && rotation == link.SyncedRotation)
                continue;
            var transform = link.Owner.Transform;
            transform.SetPositionAndRotation(position, rotation);
            link.SyncedPosition = position;
            link.SyncedRotation = rotation;
            link.PoseVersion = transform.Version;
        }
    }

    private void SyncMembership(Rigidbody rigidbody)
    {
        var wanted = rigidbody.IsActiveAndEnabled;
        if (wanted && rigidbody.Link is null)
        {
            var link = new PhysicsBody(jitter.CreateRigidBody(), rigidbody.Owner, rigidbody);
            // At its pose before any shape joins, so no shape passes through the broad phase at the origin.
            MoveToPose(link);
            rigidbody.Join(link);
            bodies.Add(link);
        }
        else if (!wanted && rigidbody.Link is not null)
        {
            DropBody(rigidbody);
        }
    }

    private void DropBody(Rigidbody rigidbody)
    {
        if (rigidbody.Link is not { } link)
            return;
        // The body goes with all its shapes; its colliders are simply out until it comes back.
        for (var i = 0; i < link.Colliders.Count; i++)
            Forget(link.Colliders[i]);
        rigidbody.Leave();
        jitter.Remove(link.Body);
        bodies.Remove(link);
    }

    private void SyncRole(Collider collider)
    {
        var wanted = WantedRole(collider, out var host);
        var transform = collider.Transform;
        if (collider.ScaleCheckedVersion != transform.Version)
        {
            collider.ScaleCheckedVersion = transform.Version;
            if (collider.Role != ColliderRole.None && Vector3.Abs(transform.LossyScale) != collider.BuiltScale)
                collider.ShapeChanged = true;
        }
        var sameHost = wanted != ColliderRole.Solid || (host is null ? collider.Host?.Rigidbody is null : collider.Host == host);
        if (wanted == collider.Role && sameHost && !collider.ShapeChanged)
            return;
        Leave(collider);
        if (wanted == ColliderRole.None)
            return;
        var scale = Vector3.Abs(transform.LossyScale);
        collider.BuiltScale = scale;
        collider.ShapeChanged = false;
        collider.Role = wanted;
        var shape = collider.CreateShape(scale);
        if (wanted == ColliderRole.Trigger)
            JoinTriggers(collider, shape);
        else
            JoinBody(collider, OffsetShape(shape, collider.Center * scale), host);
    }

    /// <summary>None while inactive or while its rigidbody is out; otherwise solid or trigger.</summary>
    private static ColliderRole WantedRole(Collider collider, out PhysicsBody? host)
    {
        host = null;
        if (!collider.IsActiveAndEnabled)
            return ColliderRole.None;
        if (collider.IsTrigger)
            return ColliderRole.Trigger;
        if (collider.AttachedRigidbody is not { } rigidbody)
            return ColliderRole.Solid;
        host = rigidbody.Link;
        return host is null ? ColliderRole.None : ColliderRole.Solid;
    }

    private void JoinTriggers(Collider collider, RigidBodyShape shape)
    {
        var volume = collider.Volume ??= new TriggerVolume(collider);
        volume.Reset(shape);
        collider.Shape = shape;
        triggers.Add(volume);
    }

    private void JoinBody(Collider collider, RigidBodyShape shape, PhysicsBody? host)
    {
        if (host is null)
        {
            var body = jitter.CreateRigidBody();
            body.MotionType = MotionType.Static;
            host = new PhysicsBody(body, collider.Owner, rigidbody: null);
            // A static shape that entered at the origin would overlap every earlier one there: the city's
            // thousands of boxes made creation grow with the square of their number.
            MoveToPose(host);
            bodies.Add(host);
        }
        host.Add(collider, shape);
        collider.Host = host;
        collider.Shape = shape;
    }

    private static RigidBodyShape OffsetShape(RigidBodyShape shape, Vector3 offset) =>
        offset == Vector3.Zero ? shape : new TransformedShape(shape, offset.ToJitter());

    /// <summary>Takes a collider out of the Jitter world or the trigger list; no callback either way.</summary>
    private void Leave(Collider collider)
    {
        if (collider.Role == ColliderRole.Trigger && collider.Volume is not null)
            triggers.Remove(collider.Volume);
        else if (collider.Host is { } host && collider.Shape is not null)
        {
            if (host.Rigidbody is null)
            {
                jitter.Remove(host.Body);
                bodies.Remove(host);
            }
            else
            {
                host.Remove(collider, collider.Shape);
            }
        }
        Forget(collider);
    }

    private static void Forget(Collider collider)
    {
        collider.Role = ColliderRole.None;
        collider.Host = null;
        collider.Shape = null;
    }

    private static void Push(PhysicsBody link)
    {
        if (link.Owner.Transform.Version != link.PoseVersion)
            MoveToPose(link);
        link.Rigidbody?.ApplyPending();
    }

    /// <summary>The body takes its object's pose; setting it teleports, and a dynamic body keeps its velocity.</summary>
    private static void MoveToPose(PhysicsBody link)
    {
        var transform = link.Owner.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        link.Body.Position = position.ToJitter();
        link.Body.Orientation = rotation.ToJitter();
        link.SyncedPosition = position;
        link.SyncedRotation = rotation;
        link.PoseVersion = transform.Version;
    }
}
