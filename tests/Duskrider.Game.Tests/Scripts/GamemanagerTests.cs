/*
 * Checks the progress object, which exposes stored keys as properties, in a world that holds
 * nothing else. Scene builds that world over a store that counts writes, and the tests then reach
 * the object through gamemanager.instance or watch the store directly. The caller owns the
 * returned world and disposes it.
 */
using Duskrider.Platform.Core;
using Duskrider.Platform.Services;

namespace Duskrider.Game.Tests.Scripts;

public sealed class GamemanagerTests
{
    private static (World World, CountingStore Store) Scene(Action<CountingStore>? seed = null)
    {
        var store = new CountingStore();
        // Seeding comes before the world is created, so the component finds the keys already there
        // when it starts.
        seed?.Invoke(store);
        var services = HeadlessServices.Create(store: store);
        // Starts locked so that the None expected by the cursor test has to come from the scene's
        // start.
        services.Cursor.LockState = CursorLockMode.Locked;
        var world = TestWorld.Create(new CodeSceneSource().Add("Progress", w => w.CreateObject("Game").AddComponent<gamemanager>()), services);
        return (world, store);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults_and_writes_nothing()
    {
        var (world, store) = Scene();
        using var _ = world;
        var progress = gamemanager.instance;
        Assert.Equal(
            (0, 0, 1, 1, 1),
            (progress.TotalEarning, progress.selectedlevel, progress.unlocklevel, progress.SelectedBike, progress.SelectedPlayer));
        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            new[]
            {
                progress.Unlockedbike1, progress.Unlockedbike2, progress.Unlockedbike3, progress.Unlockedbike4, progress.Unlockedbike5,
                progress.Unlockedbike6, progress.Unlockedbike7, progress.Unlockedbike8, progress.Unlockedplayer1, progress.Unlockedplayer2,
                progress.Unlockedplayer3,
            });
        // UnlockLevel and unlocklevel are separate properties that differ only in case; unset, the
        // first reads 0 and the second reads 1.
        Assert.Equal((1, 1, 0, 0), (progress.SelectedBikeBody, progress.SelectedLevelBike, progress.UnlockLevel, progress.ModeSelecion));
        // Reading a default must not create its key, or a fresh install would look like saved
        // progress.
        Assert.False(store.HasKey("TotalEarning"));
        Assert.False(store.HasKey("unlocklevel"));
    }

    [Fact]
    public void Properties_write_through_to_their_own_case_sensitive_keys_unchanged()
    {
        var (world, store) = Scene();
        using var _ = world;
        var progress = gamemanager.instance;
        progress.TotalEarning = -25;
        progress.UnlockLevel = 4;
        Assert.Equal(-25, store.GetInt("TotalEarning"));
        Assert.Equal(4, store.GetInt("UnlockLevel"));
        Assert.False(store.HasKey("unlocklevel"));
        Assert.Equal(1, progress.unlocklevel);
    }

    [Theory]
    [InlineData(11, 10, 1)]
    [InlineData(10, 10, 1)]
    [InlineData(9, 9, 0)]
    public void The_opened_level_count_is_capped_at_ten_in_the_next_frame(int stored, int after, int writesPerFrame)
    {
        var (world, store) = Scene(s => s.SetInt("unlocklevel", stored));
        using var _ = world;
        // The baseline is taken after seeding and creation, so only writes made by the two steps
        // are counted.
        var before = store.Writes("unlocklevel");
        world.Step(1f / 60f);
        Assert.Equal(after, store.GetInt("unlocklevel"));
        world.Step(1f / 60f);
        Assert.Equal(2 * writesPerFrame, store.Writes("unlocklevel") - before);
    }

    [Fact]
    public void Its_scene_start_unlocks_the_cursor()
    {
        var (world, _) = Scene();
        using var _ = world;
        world.Step(1f / 60f);
        Assert.Equal(CursorLockMode.None, world.Services.Cursor.LockState);
    }
}
