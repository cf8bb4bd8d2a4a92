/*
 * Drives a tagged walker into a trigger pickup and checks what the touch leaves behind: log lines,
 * an effect and the pickup's removal. The tests that simulate call Street to build the world with
 * the pickup and its effect template, then Walker to add a body far off and let one frame pass,
 * and only then move it onto the pickup and step. The shared log sink receives what that world
 * reports. A last test feeds scene JSON to SceneFileCheck instead.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Game.Tests.scene;

/// <summary>The two pickups on a bare street, touched by things with different tags.</summary>
public sealed class PickupTests
{
    /// <summary>
    /// Lies inside the pickup's trigger box; its X and Z also place the pickup, which stands at Y
    /// 0.
    /// </summary>
    private static readonly Vector3 Spot = new(4f, 0.5f, 6f);

    private readonly TestLogSink log = new();

    /// <summary>
    /// The near misses matter: each kind is offered the other's tag, so a prefix match between
    /// Player and Player1 would show up.
    /// </summary>
    public static readonly TheoryData<string, string, bool> Contacts = new()
    {
        { nameof(checkpoint), "Player", true },
        { nameof(checkpoint), "Untagged", false },
        { nameof(checkpoint), "CarTrig", false },
        { nameof(checkpoint), "Player1", false },
        { nameof(checkpoint1), "Player1", true },
        { nameof(checkpoint1), "Player", false },
        { nameof(checkpoint1), "CarTrig", false },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Only_its_own_tag_picks_it_up_logging_11_leaving_one_effect_at_its_place_and_removing_it_at_the_end_of_the_frame(
        string kind, string tag, bool picked)
    {
        var (world, pickup) = Street(kind);
        using var _ = world;
        var watch = pickup.World!.CreateObject("Watch").AddComponent<LateWatch>();
        watch.Watched = pickup;
        var walker = Walker(world, tag, new BoxCollider { Size = new Vector3(0.8f, 1.8f, 0.8f) });

        walker.Transform.Position = Spot;
        world.Step(1f / 60f);

        Assert.Equal(picked ? [Pickup.PickedUp] : [], log.Infos);
        Assert.True(watch.SeenLate, "it still acts until the end of the frame it was touched in");
        // By the time Step returns the end-of-frame removal has run, so existence is already
        // settled.
        Assert.Equal(!picked, World.Exists(pickup));
        var effects = Effects(world);
        Assert.Equal(picked ? 1 : 0, effects.Count);
        if (picked)
        {
            var effect = effects[0].Transform;
            Assert.Equal((Spot with { Y = 0f }, Quaternion.Identity, null), (effect.Position, effect.Rotation, effect.Parent));
        }
        // Further frames with the walker still in place must not add a second effect.
        world.Steps(5);
        Assert.Equal(picked ? 1 : 0, Effects(world).Count);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Two_colliders_of_the_player_arriving_in_one_frame_make_two_lines_and_two_effects()
    {
        var (world, pickup) = Street(nameof(checkpoint));
        using var _ = world;
        var walker = Walker(world, "Player", new BoxCollider { Size = new Vector3(0.8f, 1.8f, 0.8f) }, new SphereCollider { Radius = 0.3f });

        walker.Transform.Position = Spot;
        world.Step(1f / 60f);

        // Removal waits for the end of the frame, so the second collider still finds the pickup
        // there and triggers it again.
        Assert.Equal([Pickup.PickedUp, Pickup.PickedUp], log.Infos);
        Assert.False(World.Exists(pickup));
        Assert.Equal(2, Effects(world).Count);
    }

    [Fact]
    public void A_scene_file_with_a_pickup_that_leaves_no_effect_is_refused_naming_the_field()
    {
        var problems = SceneFileCheck.Problems("""
            [ { "name": "Spark" },
              { "name": "Coin", "components": [ { "kind": "BoxCollider", "IsTrigger": true }, { "kind": "checkpoint" } ] },
              { "name": "Gear", "components": [ { "kind": "BoxCollider", "IsTrigger": true }, { "kind": "checkpoint1", "particle": "/Spark" } ] } ]
            """);

        Assert.StartsWith("scenes/check.json:2: /Coin checkpoint.particle: required but not set", Assert.Single(problems));
    }

    private (World World, SceneObject Pickup) Street(string kind)
    {
        SceneObject? made = null;
        var world = TestWorld.Create(w =>
        {
            // The effect template waits 50 units down, where Effects leaves it out by height.
            var effect = w.CreateObject("Burst");
            effect.Transform.Position = new Vector3(0f, -50f, 0f);
            made = w.CreateObject("Pickup");
            made.Transform.Position = Spot with { Y = 0f };
            made.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f), Center = Vector3.UnitY });
            var pickup = (Pickup)made.AddComponent(kind == nameof(checkpoint) ? new checkpoint() : new checkpoint1());
            pickup.particle = effect;
        }, log);
        return (world, made!);
    }

    private static SceneObject Walker(World world, string tag, params Collider[] colliders)
    {
        var walker = world.CreateObject("Walker");
        walker.Tag = tag;
        walker.Transform.Position = new Vector3(-20f, 1f, 0f);
        foreach (var collider in colliders)
            walker.AddComponent(collider);
        walker.AddComponent(new Rigidbody { IsKinematic = true });
        // One frame passes at the far position, so the move in the test is an arrival and not a
        // spawn inside the trigger.
        world.Step(1f / 60f);
        return walker;
    }

    private static List<SceneObject> Effects(World world) =>
        world.Objects.Where(o => o.Name == "Burst" && o.Transform.Position.Y > -1f && !o.IsRemoved).ToList();
}
