using System.Numerics;
using Duskrider.Platform.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Duskrider.Platform.Physics;

/// <summary>
/// The world's physics: fixed steps of scaled time, trigger enters and exits after each step, ray casts
/// and collision layers. Built on Jitter2, which nothing outside this folder sees.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public const float FixedStep = 1f / 60f;

    /// <summary>A long stall runs at most this many steps in one frame; the rest of the time is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Layer mask with every layer in it.</summary>
    public const int AllLayers = -1;

    // A frame of exactly n steps must not lose the last one to rounding.
    private const double StepTolerance = 1e-6;

    private readonly World world;
    private readonly Jitter2.World jitter;
    private readonly TriggerTracker triggers = new();
    private readonly BodySync sync;
    private readonly LayerCollisionFilter layers = new();
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private double accumulated;
    private int rayMask;
    private bool disposed;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        jitter = new Jitter2.World
        {
            BroadPhaseFilter = layers,
            Gravity = new Vector3(0f, -9.81f, 0f).ToJitter(),
            // The extra contact points cost about a third of a step with a few dozen bodies on the ground;
            // on our flat city, boxes and upright vehicles settle just as well without them.
            EnableAuxiliaryContactPoints = false,
        };
        sync = new BodySync(jitter, triggers);
        rayPre = AcceptRayCandidate;
        rayPost = AcceptRayHit;
    }

    public Vector3 Gravity
    {
        get => jitter.Gravity.ToNumerics();
        set => jitter.Gravity = value.ToJitter();
    }

    /// <summary>Fixed steps run since the world began.</summary>
    internal long StepCount { get; private set; }

    internal int BodyCount => sync.BodyCount;

    /// <summary>
    /// The nearest solid collider along a ray within <paramref name="maxDistance"/> whose object's layer is in
    /// <paramref name="layerMask"/>. Trigger volumes are never hit, nor a collider the ray starts inside.
    /// The direction need not be normalised; distances are world units.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance))
            throw new ArgumentException($"Ray cast needs a finite origin and direction and a maximum distance; got {origin}, {direction}, {maxDistance}.");
        var length = direction.Length();
        if (length == 0f)
            throw new ArgumentException("Ray cast direction must not be zero.", nameof(direction));
        if (maxDistance <= 0f)
            return false;
        // Objects created or moved since the last step are where their Transforms say.
        sync.Sync();
        var unit = direction / length;
        rayMask = layerMask;
        if (!jitter.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, rayPre, rayPost, out var proxy, out var normal, out var distance))
            return false;
        var shape = (RigidBodyShape)proxy!;
        var collider = ((PhysicsBody)shape.RigidBody.Tag!).ColliderOf(shape)!;
        hit = new RaycastHit(collider, origin + unit * distance, normal.ToNumerics(), distance);
        return true;
    }

    /// <summary>Bodies on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        layers.Set(a, b, ignore);
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return layers.IsIgnored(a, b);
    }

    /// <summary>The frame's physics: as many fixed steps as the scaled time covers, each with its triggers.</summary>
    internal void Simulate(float scaledDelta)
    {
        if (!(scaledDelta > 0f))
            return;
        accumulated += scaledDelta;
        var due = (int)Math.Floor((accumulated + StepTolerance) / FixedStep);
        accumulated = Math.Max(0.0, accumulated - due * (double)FixedStep);
        var steps = Math.Min(due, MaxStepsPerFrame);
        for (var i = 0; i < steps; i++)
            RunStep();
    }

    /// <summary>Frees Jitter's memory for its bodies and contacts; stepping or casting rays afterwards throws.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        jitter.Dispose();
    }

    internal void Add(Rigidbody rigidbody) => sync.Add(rigidbody);

    // After disposal Jitter's memory is gone, and with it everything a removal would free.
    internal void Remove(Rigidbody rigidbody)
    {
        if (!disposed)
            sync.Remove(rigidbody);
    }

    internal void Add(Collider collider) => sync.Add(collider);

    internal void Remove(Collider collider)
    {
        if (!disposed)
            sync.Remove(collider);
    }

    private void RunStep()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        sync.Sync();
        jitter.Step(FixedStep, multiThread: false);
        StepCount++;
        sync.Pull();
        triggers.Detect(jitter.DynamicTree);
        // Callbacks may activate, deactivate or destroy anything, so they wait until detection is done.
        triggers.Deliver(world);
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody body } && (rayMask & (1 << body.Owner.Layer)) != 0;

    // Jitter reports a ray that starts inside a shape as a hit at 0 with no normal; that is not what a caller
    // looking outward from inside its own collider wants.
    private static bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(name, layer, "Layers are 0 to 31.");
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
