/*
 * Checks when trigger volumes report a collider entering or leaving, and which side hears of it.
 * Box, AddBody and AddLog build the scenes, and each log writes to the test's one journal, so a
 * single list shows both what was reported and in what order. The tests change a position, a
 * switch or an object's existence, step the world, then read the journal. Silence matters as much
 * as the lines: several tests check that nothing was written.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row starts
    /// with an empty journal.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void A_body_passing_through_enters_then_exits_and_both_objects_hear_of_the_other()
    {
        BoxCollider zone = null!, body = null!;
        TriggerLog zoneLog = null!, bodyLog = null!;
        using var world = TestWorld.Create(w =>
        {
            zone = w.Box("Zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2), trigger: true);
            zoneLog = zone.AddLog(journal, "zone");
            body = w.Box("Body", Vector3.Zero);
            body.AddBody(gravity: false).Velocity = new Vector3(6, 0, 0);
            bodyLog = body.AddLog(journal, "body");
        });

        // At 6 units a second, 45 steps bring the body's centre to x = 4.5, inside the zone's span
        // of 4 to 6. The 60 steps after that take it to 10.5, well out on the far side.
        world.Steps(45);
        // The volume's side is told first, on entering and on leaving alike.
        Assert.Equal(["zone:enter:Body", "body:enter:Zone"], journal);
        world.Steps(60);
        Assert.Equal(["zone:enter:Body", "body:enter:Zone", "zone:exit:Body", "body:exit:Zone"], journal);
        // The log keeps the collider on enter and again on exit, hence the same one twice.
        Assert.Equal([body, body], zoneLog.Others);
        Assert.Equal([zone, zone], bodyLog.Others);
    }

    [Theory]
    [InlineData("body object")]
    [InlineData("zone object")]
    [InlineData("body collider")]
    [InlineData("zone collider")]
    public void Switching_either_side_off_inside_is_silent_and_switching_it_on_enters_again(string switched)
    {
        BoxCollider zone = null!, body = null!;
        using var world = TestWorld.Create(w =>
        {
            zone = w.Box("Zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2), trigger: true);
            zone.AddLog(journal, "zone");
            body = w.Box("Body", new Vector3(5, 0, 0));
            body.AddBody(kinematic: true);
            body.AddLog(journal, "body");
        });
        // The row's text picks the switch to flip, and "zone collider" falls to the default arm.
        Action<bool> turn = switched switch
        {
            "body object" => on => body.Owner.SetActive(on),
            "zone object" => on => zone.Owner.SetActive(on),
            "body collider" => on => body.Enabled = on,
            _ => on => zone.Enabled = on,
        };
        string[] entered = ["zone:enter:Body", "body:enter:Zone"];
        world.Steps(2);
        Assert.Equal(entered, journal);

        turn(false);
        world.Steps(10);
        // Neither side gets an exit line, however many steps pass.
        Assert.Equal(entered, journal);

        turn(true);
        world.Steps(2);
        // Switching on counts as a new entry. A receiver that pairs enters with exits would
        // therefore see two enters and no exit.
        Assert.Equal([.. entered, .. entered], journal);
    }

    [Fact]
    public void Two_trigger_volumes_do_not_report_each_other()
    {
        using var world = TestWorld.Create(w =>
        {
            w.Box("A", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).AddLog(journal, "a");
            var b = w.Box("B", new Vector3(0.5f, 0, 0), new Vector3(2, 2, 2), trigger: true);
            b.AddLog(journal, "b");
            // Gives one of the pair a body, so the silence comes from both being triggers and not
            // from a lack of bodies.
            b.AddBody(kinematic: true);
        });

        world.Steps(10);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_kinematic_body_moved_into_a_trigger_by_its_transform_enters_it()
    {
        BoxCollider body = null!;
        using var world = InsideZone(w => body = w.Box("Body", new Vector3(-5, 0, 0)));
        // Added after the world is built but before its first step. The body has no log, so only
        // the zone's lines appear below.
        body.AddBody(kinematic: true);
        world.Steps(5);
        Assert.Empty(journal);

        body.Transform.Position = new Vector3(5, 0, 0);
        // One step must be enough to notice a move written straight to the transform, without
        // MovePosition.
        world.Steps(1);
        Assert.Equal(["zone:enter:Body"], journal);

        body.Transform.Position = new Vector3(-5, 0, 0);
        world.Steps(1);
        Assert.Equal(["zone:enter:Body", "zone:exit:Body"], journal);
    }

    [Fact]
    public void A_destroyed_body_leaves_the_volume_silently()
    {
        BoxCollider body = null!;
        using var world = InsideZone(w => body = w.Box("Body", new Vector3(5, 0, 0)));
        body.AddBody(kinematic: true);
        world.Steps(2);

        // Taken after stepping, with the body already counted. The drop by exactly one shows that
        // destroying the object also removes its body from the physics.
        var bodies = world.Physics.BodyCount;
        world.Destroy(body.Owner);
        world.Steps(10);
        Assert.Equal(["zone:enter:Body"], journal);
        Assert.Equal(bodies - 1, world.Physics.BodyCount);
    }

    [Fact]
    public void A_callback_may_deactivate_the_body_it_was_told_about()
    {
        var log = new TestLogSink();
        BoxCollider first = null!, second = null!;
        using var world = TestWorld.Create(w =>
        {
            var zone = w.Box("Zone", new Vector3(5, 0, 0), new Vector3(4, 4, 4), trigger: true).AddLog(journal, "zone");
            // Switches the other object off from inside the callback, while a second body is
            // entering the same zone. Both entries must still arrive, and no error may be logged.
            zone.Entered = other => other.Owner.SetActive(false);
            first = w.Box("First", new Vector3(4, 0, 0));
            first.AddBody(kinematic: true);
            second = w.Box("Second", new Vector3(6, 0, 0));
            second.AddBody(kinematic: true);
        }, log);

        world.Steps(10);
        // Sorted before comparing, because the order of two entries in the same step is not relied
        // on.
        Assert.Equal(["zone:enter:First", "zone:enter:Second"], journal.Order());
        Assert.False(first.Owner.ActiveSelf);
        Assert.False(second.Owner.ActiveSelf);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_volume_that_switches_itself_off_is_not_reported_again_in_the_same_step()
    {
        using var world = TestWorld.Create(w =>
        {
            var zone = w.Box("Zone", new Vector3(5, 0, 0), new Vector3(4, 4, 4), trigger: true);
            // The zone goes inactive during its own callback, before the body's side has been
            // told.
            zone.AddLog(journal, "zone").Entered = _ => zone.Owner.SetActive(false);
            foreach (var (name, x) in new[] { ("First", 4f), ("Second", 6f) })
            {
                var body = w.Box(name, new Vector3(x, 0, 0));
                body.AddBody(kinematic: true);
                body.AddLog(journal, name.ToLowerInvariant());
            }
        });

        world.Steps(10);
        // Two lines and not four: the first pair is reported to both sides, the second is dropped.
        // Either body may come first, so the last check works out the partner's line from the
        // first one.
        Assert.Equal(2, journal.Count);
        Assert.StartsWith("zone:enter:", journal[0]);
        Assert.Equal(journal[0].EndsWith("First") ? "first:enter:Zone" : "second:enter:Zone", journal[1]);
    }

    [Fact]
    public void Static_colliders_are_reported_only_to_a_volume_with_a_rigidbody()
    {
        BoxCollider carried = null!;
        using var world = TestWorld.Create(w =>
        {
            // Wall and Zone overlap from the start, but neither has a body, so five steps write
            // nothing.
            w.Box("Wall", new Vector3(5, 0, 0));
            w.Box("Zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2), trigger: true).AddLog(journal, "zone");
            carried = w.Box("Carried", new Vector3(-5, 0, 0), new Vector3(2, 2, 2), trigger: true);
            carried.AddLog(journal, "carried");
            // The body makes this volume hear of static colliders; Zone, at the same place as
            // Wall, has none.
            carried.AddBody(kinematic: true);
        });
        world.Steps(5);
        Assert.Empty(journal);

        carried.Transform.Position = new Vector3(5, 0, 0);
        world.Steps(1);
        // Carried now overlaps both Wall and Zone. Zone is itself a trigger, so only Wall is
        // reported.
        Assert.Equal(["carried:enter:Wall"], journal);
    }

    /// <summary>A trigger "Zone" at x = 5, 2 units wide, whose log writes "zone:..." to the journal.</summary>
    private World InsideZone(Action<World> more) => TestWorld.Create(w =>
    {
        // Added before the caller's own objects, within world creation. Only the zone has a log,
        // so each event gives one line instead of two.
        w.Box("Zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2), trigger: true).AddLog(journal, "zone");
        more(w);
    });
}
