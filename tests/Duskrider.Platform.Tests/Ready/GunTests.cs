/*
 * Tests which enemy a gun hits, how often it may fire and how long its flash shows. Each scene
 * places enemies, and sometimes a wall, around an armed walker at the origin facing +z, then calls
 * Fire directly instead of going through the pad. Enemies start at 100 and lose 25 a shot, so
 * their health tells which one was hit.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Tests.Physics;

namespace Duskrider.Platform.Tests.Ready;

public sealed class GunTests
{
    [Fact]
    public void Four_shots_bring_down_an_enemy_in_front_and_the_cooldown_spaces_them()
    {
        Enemy enemy = null!;
        var (world, walker) = ReadyScene.WalkerOnGround((w, _) => enemy = w.Enemy(1, 8));
        using var _ = world;
        var gun = walker.Gun!;
        var deaths = DeathCounter.On(world, enemy.Died);

        gun.Fire();
        // No step separates the two calls, so this one falls inside the cooldown and is neither
        // counted nor felt: 100 - 25 = 75.
        gun.Fire();
        Assert.Equal(1, gun.ShotsFired);
        Assert.Equal(75f, enemy.HealthBar!.Value);

        for (var shot = 2; shot <= 4; shot++)
        {
            // A third of a second has to outlast the cooldown, or the shots would not add up to
            // four.
            world.Steps(20);
            gun.Fire();
        }
        Assert.Equal(4, gun.ShotsFired);
        Assert.Equal(0f, enemy.HealthBar.Value);
        Assert.True(enemy.IsDead);
        Assert.Equal(1, deaths.Calls);

        world.Steps(20);
        gun.Fire();
        Assert.Equal(1, deaths.Calls);
    }

    public enum Miss { BehindAWall, BehindThePlayer, OutOfRange, FarToTheSide }

    [Theory]
    [InlineData(Miss.BehindAWall)]
    [InlineData(Miss.BehindThePlayer)]
    [InlineData(Miss.OutOfRange)]
    [InlineData(Miss.FarToTheSide)]
    public void A_shot_misses_an_enemy_it_cannot_see_in_front_within_range(Miss miss)
    {
        Enemy enemy = null!;
        var (world, walker) = ReadyScene.WalkerOnGround((w, _) =>
        {
            // Each position breaks one condition. The default, 8 m straight ahead, would be a hit
            // but for the wall at z = 4.
            var at = miss switch
            {
                Miss.BehindThePlayer => new Vector2(0, -5),
                Miss.OutOfRange => new Vector2(0, 31),
                Miss.FarToTheSide => new Vector2(5, 5),
                _ => new Vector2(0, 8),
            };
            enemy = w.Enemy(at.X, at.Y);
            if (miss == Miss.BehindAWall)
                w.Box("Wall", new Vector3(0, 1.5f, 4), new Vector3(6, 3, 0.5f));
        });
        using var _ = world;

        walker.Gun!.Fire();
        // A miss still counts as a shot fired.
        Assert.Equal(1, walker.Gun.ShotsFired);
        Assert.Equal(100f, enemy.Health);
    }

    [Fact]
    public void It_takes_the_nearest_enemy_in_sight_and_shows_the_muzzle_flash_briefly()
    {
        Enemy hidden = null!, near = null!, far = null!;
        SceneObject flash = null!;
        var (world, walker) = ReadyScene.WalkerOnGround((w, walker) =>
        {
            // The closest enemy, about 4.5 m away, stands behind the wall. Far is created before
            // near, so picking by creation order would fail too.
            hidden = w.Enemy(-2, 4);
            w.Box("Wall", new Vector3(-2, 1.5f, 3), new Vector3(1.5f, 3, 0.5f));
            far = w.Enemy(0, 12);
            near = w.Enemy(1, 7);
            flash = w.CreateObject("Flash");
            flash.SetActive(false);
            walker.Gun!.MuzzleFlash = flash;
        });
        using var _ = world;

        walker.Gun!.Fire();
        Assert.Equal((100f, 75f, 100f), (hidden.Health, near.Health, far.Health));
        Assert.True(flash.ActiveSelf);
        world.Steps(6);
        Assert.False(flash.ActiveSelf);
    }
}
