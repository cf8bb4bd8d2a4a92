using System.Numerics;
using Duskrider.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Duskrider.Platform.Physics;

/// <summary>
/// Makes the solid colliders on its object one moving body: dynamic (simulated; the Transform follows it)
/// or kinematic (follows its Transform and pushes dynamic bodies). The body is in the world while this
/// component is enabled and its object is active.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool keepUpright;
    private float drag;
    private float angularDrag = 0.05f;
    // Held while the body is out of the world, and handed to it when it joins.
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingForce;
    private Vector3? pendingMove;
    private bool sweeping;

    public float Mass
    {
        get => mass;
        set
        {
            mass = PhysicsChecks.Positive(value, this, nameof(Mass));
            Link?.MassDirty = true;
        }
    }

    /// <summary>Kinematic bodies follow their Transform. Becoming kinematic drops all velocity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            Link?.Body.MotionType = MotionTypeFor(value);
            // Jitter keeps velocities across a motion type change; a body made kinematic must stop.
            if (value)
                Velocity = AngularVelocity = Vector3.Zero;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Link?.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Turns only about the world Y axis (walkers, vehicles that must not tip over).</summary>
    public bool KeepUpright
    {
        get => keepUpright;
        set
        {
            keepUpright = value;
            Link?.Body.AllowedMotion = AllowedMotionFor(value);
        }
    }

    /// <summary>Share of the velocity lost per second (0 keeps it; a driven vehicle sets its own).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = PhysicsChecks.NotNegative(value, this, nameof(Drag));
            Link?.Body.Damping = Damping;
        }
    }

    /// <summary>Share of the angular velocity lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = PhysicsChecks.NotNegative(value, this, nameof(AngularDrag));
            Link?.Body.Damping = Damping;
        }
    }

    [NotSaved]
    public Vector3 Velocity
    {
        get => Link?.Body.Velocity.ToNumerics() ?? velocity;
        set
        {
            velocity = PhysicsChecks.Finite(value, this, nameof(Velocity));
            Link?.Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    [NotSaved]
    public Vector3 AngularVelocity
    {
        get => Link?.Body.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            angularVelocity = PhysicsChecks.Finite(value, this, nameof(AngularVelocity));
            Link?.Body.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>The body while it is in the world.</summary>
    internal PhysicsBody? Link { get; private set; }

    // Jitter damps per step, by a factor of 0 to 1.
    private (float, float) Damping =>
        (Math.Min(1f, drag * PhysicsWorld.FixedStep), Math.Min(1f, angularDrag * PhysicsWorld.FixedStep));

    /// <summary>
    /// Moves the body to a position on the next step. A kinematic body travels there by velocity, so it
    /// pushes dynamic bodies on its way; a dynamic body is placed there and keeps its velocity.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        PhysicsChecks.Finite(position, this, nameof(MovePosition));
        if (Link is null)
            Transform.Position = position;
        else
            pendingMove = position;
    }

    /// <summary>Adds a force (newtons, world axes) for the next step. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force) => pendingForce += PhysicsChecks.Finite(force, this, nameof(AddForce));

    internal override void Attached() => Owner.World!.Physics.Add(this);

    internal override void Detached() => Owner.World!.Physics.Remove(this);

    /// <summary>The body joined the world: give it this component's settings and held velocity.</summary>
    internal void Join(PhysicsBody link)
    {
        Link = link;
        var body = link.Body;
        body.MotionType = MotionTypeFor(isKinematic);
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = AllowedMotionFor(keepUpright);
        body.Damping = Damping;
        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angularVelocity.ToJitter();
        link.MassDirty = true;
    }

    /// <summary>The body left the world: keep its velocity for when it comes back.</summary>
    internal void Leave()
    {
        if (Link is null)
            return;
        velocity = Link.Body.Velocity.ToNumerics();
        angularVelocity = Link.Body.AngularVelocity.ToNumerics();
        Link = null;
        sweeping = false;
        pendingMove = null;
    }

    /// <summary>Before a step: mass, forces and moves asked for since the last one.</summary>
    internal void ApplyPending()
    {
        var body = Link!.Body;
        if (Link.MassDirty)
        {
            body.SetMassInertia(mass);
            Link.MassDirty = false;
        }
        if (pendingForce != Vector3.Zero)
        {
            if (!isKinematic)
                body.AddForce(pendingForce.ToJitter());
            pendingForce = Vector3.Zero;
        }
        if (pendingMove is not { } target)
            return;
        pendingMove = null;
        if (isKinematic)
        {
            body.Velocity = ((target - body.Position.ToNumerics()) / PhysicsWorld.FixedStep).ToJitter();
            sweeping = true;
        }
        else
        {
            body.Position = target.ToJitter();
        }
    }

    /// <summary>After a step: a kinematic move is over once the body has arrived.</summary>
    internal void EndStep()
    {
        if (!sweeping)
            return;
        sweeping = false;
        Link!.Body.Velocity = JVector.Zero;
    }

    private static MotionType MotionTypeFor(bool kinematic) => kinematic ? MotionType.Kinematic : MotionType.Dynamic;

    private static MotionAxes AllowedMotionFor(bool upright) => upright ? MotionAxes.Linear | MotionAxes.AngularY : MotionAxes.All;
}
