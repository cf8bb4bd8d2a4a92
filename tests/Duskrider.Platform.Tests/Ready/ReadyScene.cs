using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Tests.Physics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Ready;

/// <summary>Builders for on-foot scenes: flat ground, an armed walker with its pad, enemies with health bars.</summary>
public static class ReadyScene
{
    /// <summary>Standing on the ground, a 1.8 m capsule centred on its origin has its origin this high.</summary>
    public const float StandingHeight = 0.9f;

    public static void Ground(this World world) =>
        world.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));

    /// <summary>A player at (x, z) facing +z, armed, with an active pad.</summary>
    public static WalkingCharacter Walker(this World world, float x = 0, float z = 0)
    {
        var player = Capsule(world, "Player", x, z);
        player.Tag = "Player";
        player.AddComponent<Rigidbody>();
        var walker = player.AddComponent<WalkingCharacter>();
        walker.Gun = player.AddComponent<Gun>();
        world.CreateObject("Pad").AddComponent<ControlPad>().Target = walker;
        return walker;
    }

    public static Enemy Enemy(this World world, float x, float z, Transform? target = null, Slider? targetHealth = null)
    {
        var enemy = Capsule(world, "Enemy", x, z).AddComponent<Enemy>();
        enemy.Owner.AddComponent<Rigidbody>();
        enemy.HealthBar = world.HealthBar("EnemyHealth");
        enemy.Target = target;
        enemy.TargetHealth = targetHealth;
        return enemy;
    }

    public static Slider HealthBar(this World world, string name)
    {
        var bar = world.CreateObject(name).AddComponent<Slider>();
        bar.MaxValue = 100;
        bar.Value = 100;
        bar.Interactable = false;
        return bar;
    }

    public static ControlPad Pad(this World world) => world.Find("/Pad")!.GetComponent<ControlPad>()!;

    /// <summary>A settled world with ground and a walker at the origin; <paramref name="more"/> adds the rest.</summary>
    public static (World World, WalkingCharacter Walker) WalkerOnGround(Action<World, WalkingCharacter>? more = null)
    {
        WalkingCharacter walker = null!;
        var world = TestWorld.Create(w =>
        {
            w.Ground();
            walker = w.Walker();
            more?.Invoke(w, walker);
        });
        return (world.Settled(), walker);
    }

    /// <summary>Lets bodies settle on the ground.</summary>
    public static World Settled(this World world)
    {
        world.Steps(20);
        return world;
    }

    private static SceneObject Capsule(World world, string name, float x, float z)
    {
        var created = world.CreateObject(name);
        created.Transform.Position = new Vector3(x, StandingHeight, z);
        var capsule = created.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        return created;
    }
}
