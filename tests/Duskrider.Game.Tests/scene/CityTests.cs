/*
 * Checks the City prefab in two ways: as a template, by walking its objects, and as a copy in a
 * world, by casting rays at its colliders. Library and Descendants serve the first, CityWorld and
 * AssertOnRoad the second. The rules covered are the ones play depends on: layers, tags,
 * colliders, merged and scrolling renderers, and clear places to stand. Paths such as /City/Ground
 * are written into the tests, so renaming those objects breaks them. The timing test reports
 * durations without judging them.
 */
using System.Diagnostics;
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Scenes;
using Xunit.Abstractions;

namespace Duskrider.Game.Tests.scene;

public sealed class CityTests(ITestOutputHelper output)
{
    public static readonly TheoryData<string> Landmarks = new(
        "Warehouse", "Mansion", "Bank", "Harbour", "Park", "PoliceStation", "GangHideout", "MayorHouse", "Market", "Home");

    /// <summary>
    /// Lifts the sideways rays 1 m off the ground, so they run level above the street instead of
    /// along its surface.
    /// </summary>
    private static readonly Vector3 Eye = new(0, 1, 0);

    [Fact]
    public void The_city_loads_clean_with_solid_static_buildings_and_a_bounded_object_count_and_only_its_scrollers_unmerged()
    {
        var library = Library();
        var city = library.Prefabs.Find("City");
        Assert.Empty(library.Prefabs.Diagnostics.Select(d => d.ToString()));
        Assert.NotNull(city);

        var all = Descendants(city).ToList();
        // The lower bound guards the checks below, since Assert.All passes on an empty list; the
        // upper one caps the size of the city.
        Assert.InRange(all.Count, 1, 2500);
        Assert.All(all, o => Assert.Equal(SceneObject.DefaultTag, o.Tag));
        // The buildings stand on the layer that follow cameras keep clear of; nothing without a wall to it does.
        Assert.All(all.Where(o => o.Name.StartsWith("Building", StringComparison.Ordinal) && o.GetComponent<BoxCollider>() is not null),
            o => Assert.Equal(8, o.Layer));
        Assert.All(all.Where(o => o.GetComponent<BoxCollider>() is null), o => Assert.Equal(0, o.Layer));
        // Only what scrolls is drawn on its own: the sea, the warehouse's arrows and the downtown news tickers.
        Assert.All(all.SelectMany(o => o.Components).OfType<MeshRenderer>(), r => Assert.True(r.Static != (r.GetComponent<Animationtexture>() is not null), r.Owner.Path));
        var scrolling = all.Where(o => o.GetComponent<Animationtexture>() is not null).ToList();
        Assert.Contains(scrolling, o => o.Path == "/City/Landmarks/Harbour/Water");
        Assert.Contains(scrolling, o => o.Path == "/City/Landmarks/Warehouse/Sign");
        Assert.True(scrolling.Count(o => o.Name.EndsWith("Ticker", StringComparison.Ordinal)) >= 4, "news tickers downtown");
        Assert.All(scrolling, o => Assert.Contains(o.GetComponent<MeshRenderer>()!.Material.Texture, new[] { "water", "chevrons", "ticker" }));

        // Limited to the Blocks branch and to solid colliders, so landmark buildings and triggers
        // do not count towards the 400.
        var buildings = Descendants(city.FindChild("Blocks")!)
            .Where(o => o.Name.StartsWith("Building", StringComparison.Ordinal) && o.GetComponent<BoxCollider>() is { IsTrigger: false })
            .ToList();
        Assert.True(buildings.Count >= 400, $"{buildings.Count} building colliders");
        // A building's collider is its whole box, standing on the ground.
        Assert.All(buildings, b =>
        {
            // A collider of size one takes its dimensions from the object's scale. Its centre must
            // then be half the height up: a building 20 m tall has to sit at y = 10 for its base
            // to be at 0.
            Assert.Equal(Vector3.One, b.GetComponent<BoxCollider>()!.Size);
            Assert.Equal(0f, b.Transform.Position.Y - b.Transform.LocalScale.Y / 2, 2);
        });
    }

    [Theory]
    [MemberData(nameof(Landmarks))]
    public void Each_landmark_entrance_stands_on_the_street_looking_across_it(string landmark)
    {
        using var world = CityWorld();
        var root = world.Find($"/City/Landmarks/{landmark}");
        var entrance = world.Find($"/City/Landmarks/{landmark}/Entrance");
        Assert.NotNull(root);
        Assert.NotNull(entrance);
        var at = entrance.Transform.Position;
        Assert.Equal(0f, at.Y, 3);
        AssertOnRoad(world, at, entrance.Path);

        var forward = entrance.Transform.Forward;
        Assert.Equal(0f, forward.Y, 3);
        // The vector from the building's root to its entrance points outwards, so a positive dot
        // product means that the entrance looks away from the building. Looking back at it would
        // give a negative one.
        Assert.True(Vector3.Dot(forward, at - root.Transform.Position) > 0f, $"{entrance.Path} faces its own building");
        // The way ahead must be free for 10 m; hit is read for the message only when something was
        // struck.
        var blocked = world.Physics.Raycast(at + Eye, forward, 10f, PhysicsWorld.AllLayers, out var hit);
        Assert.False(blocked, blocked ? $"{entrance.Path}: {hit.Collider.Owner.Path} at {hit.Distance:0.0} m" : null);
    }

    [Fact]
    public void Spawn_points_stand_on_open_street_with_nothing_within_three_metres()
    {
        using var world = CityWorld();
        var spawns = world.Find("/City/SpawnPoints")!.Transform.Children.Select(t => t.Owner).ToList();
        // Compares names in child order, so a missing, extra or reordered spawn point fails.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"Spawn{i}"), spawns.Select(s => s.Name));
        foreach (var spawn in spawns)
        {
            var at = spawn.Transform.Position;
            AssertOnRoad(world, at, spawn.Path);
            // Four rays along the world axes stand for the whole surroundings; something lying
            // between two of them is not detected.
            foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                var blocked = world.Physics.Raycast(at + Eye, direction, 3f, PhysicsWorld.AllLayers, out var hit);
                Assert.False(blocked, blocked ? $"{spawn.Path} towards {direction}: {hit.Collider.Owner.Path}" : null);
            }
        }
    }

    [Fact]
    public void Copying_the_city_into_a_world_is_timed()
    {
        using var host = GameHost.Launch();
        var world = host.World;
        var template = host.Content.Prefabs.Find("City")!;
        // Started after the template has been fetched, so loading the content is not part of the
        // copy time.
        var clock = Stopwatch.StartNew();
        world.Copy(template, Vector3.Zero, Quaternion.Identity);
        var copied = clock.Elapsed;
        // The first ray cast builds the static bodies of every collider.
        world.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out _);
        var bodies = clock.Elapsed - copied;
        output.WriteLine($"City copy: {copied.TotalMilliseconds:0} ms, physics bodies: {bodies.TotalMilliseconds:0} ms, {world.Objects.Count} objects");
        // The one thing asserted: the copy is complete enough to hold a known entrance. Slow times
        // are written to the output but do not fail the test.
        Assert.NotNull(world.Find("/City/Landmarks/Bank/Entrance"));
    }

    /// <summary>Straight down from above the point, the first thing met is the ground at y = 0: not a pavement, kerb or roof.</summary>
    private static void AssertOnRoad(World world, Vector3 at, string what)
    {
        // The ray starts 50 m above the point and reaches 60 m, so it ends 10 m below and meets
        // any roof on the way first.
        Assert.True(world.Physics.Raycast(at + new Vector3(0, 50, 0), -Vector3.UnitY, 60f, PhysicsWorld.AllLayers, out var hit), $"{what} has no ground");
        var under = hit.Collider.Owner.Path;
        // Both the object and the distance must match: a pavement 0.15 m high would be struck at
        // 49.85 m and reported with its top at y = 0.15.
        Assert.True(under == "/City/Ground" && MathF.Abs(hit.Distance - 50f) < 0.01f, $"{what} stands on {under}, top at y = {50f - hit.Distance:0.00}");
    }

    private static ContentLibrary Library() => ContentLibrary.Open(ContentLocator.Find(), GameHost.Assemblies);

    /// <summary>The real content's world, not stepped, with the city copied in as the playing scenes place it.</summary>
    private static World CityWorld()
    {
        // Callers get just the world and dispose of it themselves. It is left unstepped, so the
        // rays meet the city exactly as it was placed.
        var host = GameHost.Launch();
        host.World.Copy(host.Content.Prefabs.Find("City")!, Vector3.Zero, Quaternion.Identity);
        return host.World;
    }

    /// <summary>
    /// Yields the root first and then each branch in depth, lazily; a caller that goes through the
    /// result several times should put it in a list.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var below in Descendants(child.Owner))
                yield return below;
        }
    }
}
