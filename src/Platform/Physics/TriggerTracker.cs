using Duskrider.Platform.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Duskrider.Platform.Physics;

/// <summary>
/// Finds, after each step, which solid colliders overlap each trigger volume: candidates from the
/// broad-phase tree, confirmed by an exact overlap test, compared with the previous step's set.
/// Colliders that stopped taking part leave the sets without an exit.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly SweptList<TriggerVolume> volumes = new();
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly HashSet<Collider> found = [];
    private readonly List<Collider> gone = [];
    private readonly List<TriggerEvent> enters = [];
    private readonly List<TriggerEvent> exits = [];

    public void Add(TriggerVolume volume) => volumes.Add(volume);

    /// <summary>Silently: the volume forgets what it held and reports nothing.</summary>
    public void Remove(TriggerVolume volume)
    {
        volume.Inside.Clear();
        volumes.Remove(volume);
    }

    public void Detect(DynamicTree tree)
    {
        var all = volumes.Swept();
        for (var i = 0; i < all.Count; i++)
            Detect(tree, all[i]);
    }

    /// <summary>Exits first, so leaving one volume for a neighbour reads in the order it happened.</summary>
    public void Deliver(World world)
    {
        try
        {
            for (var i = 0; i < exits.Count; i++)
                Deliver(world, exits[i], enter: false);
            for (var i = 0; i < enters.Count; i++)
                Deliver(world, enters[i], enter: true);
        }
        finally
        {
            exits.Clear();
            enters.Clear();
        }
    }

    private void Detect(DynamicTree tree, TriggerVolume volume)
    {
        volume.UpdatePose();
        var trigger = volume.Collider;
        var owner = trigger.Owner;
        // Resolved only when a static candidate turns up; most volumes never ask.
        bool? triggerMoves = null;
        candidates.Clear();
        found.Clear();
        tree.Query(candidates, volume.Box);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape { RigidBody.Tag: PhysicsBody body } shape || body.Owner == owner)
                continue;
            // As two static things never meet, a static collider is reported only to a volume that moves.
            if (body.Rigidbody is null && !(triggerMoves ??= trigger.AttachedRigidbody is not null))
                continue;
            var rigid = body.Body;
            if (!NarrowPhase.Overlap(volume.Shape, shape, volume.Orientation, rigid.Orientation, volume.Position, rigid.Position))
                continue;
            if (body.ColliderOf(shape) is { } other)
                found.Add(other);
        }

        var inside = volume.Inside;
        foreach (var other in found)
        {
            if (inside.Add(other))
                enters.Add(new TriggerEvent(trigger, other));
        }
        if (inside.Count == found.Count)
            return;
        gone.Clear();
        foreach (var other in inside)
        {
            if (!found.Contains(other))
                gone.Add(other);
        }
        for (var i = 0; i < gone.Count; i++)
        {
            var other = gone[i];
            inside.Remove(other);
            if (other.Role == ColliderRole.Solid)
                exits.Add(new TriggerEvent(trigger, other));
        }
    }

    private static void Deliver(World world, TriggerEvent e, bool enter)
    {
        // An earlier callback of this batch may have switched either side off; it has stopped taking part.
        if (!e.Trigger.IsActiveAndEnabled || !e.Other.IsActiveAndEnabled)
            return;
        DeliverTo(world, e.Trigger.Owner, e.Other, enter);
        DeliverTo(world, e.Other.Owner, e.Trigger, enter);
    }

    private static void DeliverTo(World world, SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var info = component.TypeInfo;
            if (enter ? info.HasTriggerEnter : info.HasTriggerExit)
                world.DeliverTrigger(component, other, enter);
        }
    }
}
