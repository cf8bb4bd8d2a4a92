/*
 * Drives StaticMembership.Refresh frame by frame and checks its answer, which is true when the
 * merged geometry has to be rebuilt. Each test starts from three static towers and one car that is
 * not static. Those about late changes call Settle first, because a change in the first frames is
 * treated as placement and keeps the renderer merged, while a later one takes it out.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Desktop.Tests;

/// <summary>When the merged city is rebuilt, and which static renderers are drawn on their own instead.</summary>
public sealed class StaticMembershipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no membership or world
    /// carries over from one to the next.
    /// </summary>
    private readonly StaticMembership membership = new();
    private readonly World world = TestWorld.Create(w =>
    {
        for (var i = 0; i < 3; i++)
            Box(w, $"Tower{i}", isStatic: true);
        Box(w, "Car", isStatic: false);
    });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_still_scene_is_merged_once()
    {
        Assert.True(membership.Refresh(world));
        Assert.Equal(["Tower0", "Tower1", "Tower2"], membership.Shown.Select(r => r.Owner.Name));
        Assert.False(membership.IsMerged(Renderer("Car")));
        for (var frame = 0; frame < 10; frame++)
            Assert.False(membership.Refresh(world));
    }

    /// <summary>
    /// Each change is applied twice by the test: the first must trigger a rebuild without the
    /// tower, the second must trigger none.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> ChangesAfterSettling() => new()
    {
        { "moved", r => r.Transform.Position += Vector3.UnitX },
        { "recoloured", r => r.Material.Color = new Color(255, 0, 0) },
        { "scrolling its texture", r => r.Material.SetTextureOffset(Material.MainTexture, new Vector2(0.1f, 0f)) },
    };

    [Theory]
    [MemberData(nameof(ChangesAfterSettling))]
    public void A_static_renderer_that_changes_after_all_leaves_the_merge_for_good(string change, Action<MeshRenderer> apply)
    {
        Settle();
        var tower = Renderer("Tower1");

        apply(tower);

        Assert.True(membership.Refresh(world), $"{change}: the merge must be rebuilt without it");
        Assert.False(membership.IsMerged(tower));
        Assert.DoesNotContain(tower, membership.Shown);
        apply(tower);
        Assert.False(membership.Refresh(world), $"{change} again: it is already drawn on its own");
    }

    [Fact]
    public void Placing_static_objects_in_the_first_frames_rebuilds_instead()
    {
        // A single refresh, not Settle, so the move below still falls within the first frames.
        membership.Refresh(world);
        var tower = Renderer("Tower1");

        tower.Transform.Position = new Vector3(5f, 0f, 5f);

        Assert.True(membership.Refresh(world));
        Assert.True(membership.IsMerged(tower));
        Assert.Contains(tower, membership.Shown);
    }

    [Fact]
    public void Hiding_and_showing_rebuilds_until_a_flickering_one_is_drawn_on_its_own()
    {
        Settle();
        var tower = Renderer("Tower2");
        for (var toggle = 0; toggle < 4; toggle++)
        {
            // Even toggles hide and odd ones show, so the four rounds end with the tower visible
            // and still merged.
            tower.Owner.SetActive(toggle % 2 == 1);
            Assert.True(membership.Refresh(world));
            Assert.Equal(toggle % 2 == 1, membership.Shown.Contains(tower));
        }

        // This fifth change is the one that takes the tower out; showing it again then leaves the
        // merge untouched.
        tower.Owner.SetActive(false);

        Assert.True(membership.Refresh(world));
        Assert.False(membership.IsMerged(tower));
        tower.Owner.SetActive(true);
        Assert.False(membership.Refresh(world));
    }

    [Fact]
    public void A_removed_renderer_leaves_and_a_new_scene_starts_afresh()
    {
        Settle();
        world.Destroy(Renderer("Tower0").Owner);
        world.Step(1f / 60f);

        Assert.True(membership.Refresh(world));
        Assert.Equal(["Tower1", "Tower2"], membership.Shown.Select(r => r.Owner.Name));

        // Nothing in the world has changed since the last refresh, so the rebuild reported next
        // comes from Reset alone.
        membership.Reset();
        Assert.True(membership.Refresh(world));
    }

    /// <summary>
    /// Five refreshes without a change are enough for later changes to count as movement rather
    /// than placement.
    /// </summary>
    private void Settle()
    {
        for (var frame = 0; frame < 5; frame++)
            membership.Refresh(world);
    }

    private MeshRenderer Renderer(string name) => world.Find("/" + name)!.GetComponent<MeshRenderer>()!;

    private static void Box(World w, string name, bool isStatic) =>
        w.CreateObject(name).AddComponent<MeshRenderer>().Static = isStatic;
}
