/*
 * Tests how an enemy chases, hurts and dies by stepping a small physics world and comparing
 * positions and bar values before and after. ReadyScene builds the world and lets it settle for 20
 * steps, so each test reads its baselines only afterwards. EnemyWithinReach supplies the two
 * health tests with an enemy 1.5 m from the player and a bar for it to drain.
 */
using Duskrider.Platform.Core;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Ready;

public sealed class EnemyTests
{
    [Fact]
    public void It_walks_toward_the_player_in_sight_and_stands_when_out_of_sight()
    {
        Enemy chaser = null!, idle = null!;
        var (world, _) = ReadyScene.WalkerOnGround((w, player) =>
        {
            chaser = w.Enemy(0, 10, player.Transform);
            idle = w.Enemy(30, 0, player.Transform);
        });
        using var _ = world;
        var chaserStart = chaser.Transform.Position;
        var idleStart = idle.Transform.Position;

        world.Steps(60);
        // 2.5 m/s toward the player, facing it.
        Assert.InRange(chaserStart.Z - chaser.Transform.Position.Z, 2.2f, 2.55f);
        Assert.Equal(chaserStart.X, chaser.Transform.Position.X, 0.05f);
        Assert.Equal(-1f, chaser.Transform.Forward.Z, 0.01f);
        Assert.Equal(idleStart.X, idle.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void Within_reach_it_lowers_the_player_health_bar_at_its_rate_while_the_player_is_shown()
    {
        var (world, enemy, health) = EnemyWithinReach();
        using var _ = world;
        enemy.DamagePerSecond = 10;
        var before = health.Value;

        world.Steps(60);
        Assert.Equal(before - 10f, health.Value, 0.1f);

        enemy.Target!.Owner.SetActive(false);
        var hidden = health.Value;
        // Half a second would cost 5 points at this rate, so an unchanged bar shows that a hidden
        // player takes no harm.
        world.Steps(30);
        Assert.Equal(hidden, health.Value);

        enemy.Target.Owner.SetActive(true);
        // Ten seconds at 10 a second is 100, more than the 90 at most that is left, so the bar
        // must stop at exactly 0.
        world.Steps(600);
        Assert.Equal(0f, health.Value);
    }

    [Fact]
    public void At_zero_it_raises_died_once_stops_hurting_and_tips_over_where_it_stood()
    {
        var (world, enemy, health) = EnemyWithinReach();
        using var _ = world;
        var deaths = DeathCounter.On(world, enemy.Died);

        enemy.TakeDamage(60);
        Assert.Equal(40f, enemy.HealthBar!.Value);
        // From 40 this hit would reach -20 and must be held at 0. The next one lands on a dead
        // enemy and must not raise Died again.
        enemy.TakeDamage(60);
        enemy.TakeDamage(60);
        Assert.Equal((0f, 0f, true, 1), (enemy.Health, enemy.HealthBar.Value, enemy.IsDead, deaths.Calls));

        var spot = enemy.Transform.Position;
        var hurt = health.Value;
        world.Steps(120);
        Assert.Equal(hurt, health.Value);
        Assert.Equal(1, deaths.Calls);
        Assert.Equal(spot.Z, enemy.Transform.Position.Z, 0.01f);
        Assert.Equal(0f, enemy.Transform.Up.Y, 0.01f);
        Assert.Equal(spot.Y - enemy.FallDrop, enemy.Transform.Position.Y, 0.01f);
    }

    private static (World World, Enemy Enemy, Slider PlayerHealth) EnemyWithinReach()
    {
        // The callback runs inside WalkerOnGround, so both locals are set before the return reads
        // them.
        Slider health = null!;
        Enemy enemy = null!;
        var (world, _) = ReadyScene.WalkerOnGround((w, player) =>
        {
            health = w.HealthBar("playerhealth");
            enemy = w.Enemy(0, 1.5f, player.Transform, health);
        });
        return (world, enemy, health);
    }
}
