/*
 * Extension methods that let a test declare a collider, its body and its trigger log in one short
 * chain. Box creates the object; the other two add a component to whichever object owns the
 * collider they are called on.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Tests.Physics;

/// <summary>Small builders for objects with colliders and bodies.</summary>
public static class PhysicsScene
{
    /// <summary>
    /// Without a size the box is a unit cube, so its faces lie 0.5 from the position.
    /// </summary>
    public static BoxCollider Box(this World world, string name, Vector3 position, Vector3? size = null, bool trigger = false)
    {
        var created = world.CreateObject(name);
        created.Transform.Position = position;
        var box = created.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody AddBody(this Collider collider, bool kinematic = false, bool gravity = true)
    {
        var body = collider.Owner.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// The list is stored, not copied, so logs given the same one write in a common order.
    /// </summary>
    public static TriggerLog AddLog(this Collider collider, List<string> journal, string label)
    {
        var log = collider.Owner.AddComponent<TriggerLog>();
        log.Journal = journal;
        log.Label = label;
        return log;
    }
}
