/*
 * Tests three helper components in worlds built by hand, each driven by switching objects on and
 * off, changing the time scale or moving bodies, with a few steps after each change so that the
 * component can react. The zone test counts events through a HitCounter bound by name, the same
 * kind of binding that scene files use. Sixty steps make one second of game time.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Tests.Physics;

namespace Duskrider.Platform.Tests.Ready;

/// <summary>The small ready-made parts scenes are dressed with: a flashing light, a shared follow camera, an event zone.</summary>
public sealed class SceneHelperTests
{
    [Fact]
    public void A_blinker_lights_one_child_at_a_time_in_turn_and_holds_while_paused()
    {
        Blinker blinker = null!;
        using var world = TestWorld.Create(w =>
        {
            blinker = w.CreateObject("Alarm").AddComponent<Blinker>();
            blinker.Period = 0.5f;
            // The order of creation is the order of lighting: Red first, then Blue.
            foreach (var name in new[] { "Red", "Blue" })
                w.CreateObject(name).Transform.SetParent(blinker.Transform, keepWorldPose: false);
        });
        var red = world.Find("/Alarm/Red")!;
        var blue = world.Find("/Alarm/Blue")!;
        world.Steps(1);
        Assert.Equal((true, false), (red.ActiveSelf, blue.ActiveSelf));
        // Thirty steps are 0.5 s, exactly one Period, so the light moves on by one child.
        world.Steps(30);
        Assert.Equal((false, true), (red.ActiveSelf, blue.ActiveSelf));
        world.Time.TimeScale = 0f;
        world.Steps(60);
        Assert.Equal((false, true), (red.ActiveSelf, blue.ActiveSelf));
        world.Time.TimeScale = 1f;
        world.Steps(30);
        Assert.Equal((true, false), (red.ActiveSelf, blue.ActiveSelf));
        Assert.Throws<ArgumentOutOfRangeException>(() => blinker.Period = 0f);
    }

    [Fact]
    public void A_shared_camera_follows_the_first_of_its_candidates_that_is_on()
    {
        FollowFirstActive chooser = null!;
        SceneObject first = null!, second = null!;
        using var world = TestWorld.Create(w =>
        {
            first = w.CreateObject("PoliceCar");
            first.SetActive(false);
            second = w.CreateObject("Driver");
            var camera = w.CreateObject("CarCamera");
            camera.AddComponent<Camera>();
            camera.AddComponent<BikeCamera>();
            chooser = camera.AddComponent<FollowFirstActive>();
            // The order is the priority: the second candidate is followed only while the first is
            // off.
            chooser.Candidates = [first.Transform, second.Transform];
        });
        var follow = chooser.GetComponent<BikeCamera>()!;
        world.Steps(1);
        Assert.Same(second.Transform, follow.Target);
        first.SetActive(true);
        world.Steps(1);
        Assert.Same(first.Transform, follow.Target);
        first.SetActive(false);
        second.SetActive(false);
        world.Steps(1);
        // With every candidate off, the camera keeps its last target instead of losing it.
        Assert.Same(first.Transform, follow.Target);
    }

    /// <summary>
    /// The player enters the zone twice, so the expected count is 2, or 1 when the zone fires once.
    /// It is 0 when the zone listens only to a stranger that stays outside.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, 0)]
    public void An_event_zone_raises_its_event_for_its_tag_or_its_one_object_only_and_once_when_asked(bool once, bool fromStranger, int raised)
    {
        var hits = new List<int>();
        EventZone zone = null!;
        using var world = TestWorld.Create(w =>
        {
            w.Ground();
            var volume = w.CreateObject("SafeZone");
            volume.Transform.Position = new Vector3(0, 1, 10);
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(10, 2, 2);
            zone = volume.AddComponent<EventZone>();
            zone.Once = once;
        });
        zone.Entered = new SceneEvent();
        var counter = world.CreateObject("Counter").AddComponent<HitCounter>();
        counter.Hits = hits;
        zone.Entered.Bindings.Add(new Binding { Target = counter.Owner, Component = nameof(HitCounter), Method = nameof(HitCounter.Hit) });
        // The tag differs from the player's only in case. In the first two cases this stranger
        // walks in beside the player and must not count, which would otherwise give 4 instead of
        // 2.
        var stranger = Walker(world, "Stranger", "player");
        var player = Walker(world, "Runner", "Player");
        // Only the stranger counts, and it keeps away: the tagged player walking in raises nothing.
        if (fromStranger)
            zone.From = stranger;
        var strangerX = fromStranger ? 30f : 0f;
        // The zone covers z from 9 to 11, so the bodies go in, out and in again. The stop at 4 is
        // what makes a second entry possible.
        foreach (var z in new[] { 10f, 4f, 10f })
        {
            stranger.Transform.Position = new Vector3(strangerX, 1, z);
            player.Transform.Position = new Vector3(3, 1, z);
            world.Steps(5);
        }
        Assert.Equal(raised, hits.Count);
    }

    private static SceneObject Walker(World world, string name, string tag)
    {
        var box = world.Box(name, new Vector3(0, 1, 4), Vector3.One);
        // A kinematic body stays where the test puts it, neither falling nor being pushed away
        // when the two walkers start at the same spot.
        box.AddBody(kinematic: true);
        box.Owner.Tag = tag;
        return box.Owner;
    }
}
