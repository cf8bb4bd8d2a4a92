using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Ready;

/// <summary>
/// Shoots the nearest enemy in front of it: within <see cref="Range"/>, within <see cref="Angle"/> of its
/// forward, and in clear sight (a ray against <see cref="LayerMask"/> reaches the enemy first, so walls
/// block shots). Fires along the forward of its own object; put it on the character or on a hand child.
/// </summary>
public sealed class Gun : Component
{
    private double readyAt;

    [ValueRange(Min = 0)]
    public float Range { get; set; } = 30f;

    /// <summary>Largest angle, in degrees either side of straight ahead, at which an enemy can be hit.</summary>
    [ValueRange(Min = 0, Max = 180)]
    public float Angle { get; set; } = 30f;

    /// <summary>Health taken off an enemy per hit (enemies have 100).</summary>
    [ValueRange(Min = 0)]
    public float Damage { get; set; } = 25f;

    /// <summary>Seconds between shots; holding fire shoots at this rate.</summary>
    [ValueRange(Min = 0)]
    public float Cooldown { get; set; } = 0.3f;

    /// <summary>Layers whose colliders stop a shot (walls) or take it (enemies).</summary>
    public int LayerMask { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Height above the gun's and the enemy's origins at which the shot flies.</summary>
    public float AimHeight { get; set; }

    /// <summary>Shown for <see cref="FlashTime"/> after each shot, hit or miss.</summary>
    public SceneObject? MuzzleFlash { get; set; }

    [ValueRange(Min = 0)]
    public float FlashTime { get; set; } = 0.08f;

    /// <summary>Shots fired since the scene began.</summary>
    [NotSaved]
    public int ShotsFired { get; private set; }

    /// <summary>Pulls the trigger: shoots unless the gun is off or still cooling down.</summary>
    public void Fire()
    {
        if (!IsActiveAndEnabled || Time.Now < readyAt)
            return;
        readyAt = Time.Now + Cooldown;
        ShotsFired++;
        if (MuzzleFlash is not null)
        {
            MuzzleFlash.SetActive(true);
            Invoke(nameof(HideFlash), FlashTime);
        }
        FindTarget()?.TakeDamage(Damage);
    }

    private void HideFlash() => MuzzleFlash?.SetActive(false);

    /// <summary>The nearest live enemy in the cone that a ray reaches before anything else.</summary>
    private Enemy? FindTarget()
    {
        var origin = Transform.Position + Vector3.UnitY * AimHeight;
        var forward = GroundMotion.FlatForward(Transform);
        var minCos = MathF.Cos(Math.Clamp(Angle, 0f, 180f) * MathF.PI / 180f);
        Enemy? best = null;
        var bestDistance = float.MaxValue;
        var enemies = World.ComponentsOf<Enemy>();
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is not { IsDead: false, IsActiveAndEnabled: true } enemy)
                continue;
            var toEnemy = enemy.Transform.Position + Vector3.UnitY * AimHeight - origin;
            var distance = toEnemy.Length();
            if (distance > Range || distance >= bestDistance || distance < 1e-4f)
                continue;
            var flat = GroundMotion.Flat(toEnemy);
            var flatLength = flat.Length();
            // Straight above or below counts as in front; otherwise the heading decides.
            if (flatLength > 1e-4f && Vector3.Dot(flat / flatLength, forward) < minCos)
                continue;
            if (!InSight(origin, toEnemy, distance, enemy))
                continue;
            best = enemy;
            bestDistance = distance;
        }
        return best;
    }

    private bool InSight(Vector3 origin, Vector3 toEnemy, float distance, Enemy enemy)
    {
        // Nothing on the way to the enemy's origin, or the first thing on the way is the enemy itself.
        if (!World.Physics.Raycast(origin, toEnemy, distance, LayerMask, out var hit))
            return true;
        for (var o = hit.Collider.Owner; o is not null; o = o.Parent)
        {
            if (o == enemy.Owner)
                return true;
        }
        return false;
    }
}
