using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A foe on foot. Walks toward <see cref="Target"/> once it is within <see cref="SightRange"/>, and within
/// <see cref="AttackRange"/> stands and lowers <see cref="TargetHealth"/>. Its own health (0 to 100) is shown
/// on <see cref="HealthBar"/>; at 0 it stops, tips over and raises <see cref="Died"/> once.
/// A Rigidbody on the same object is driven by velocity; without one the object is moved directly.
/// </summary>
public sealed class Enemy : Component
{
    public const float FullHealth = 100f;

    private const float FallDegrees = 90f;

    private Rigidbody? body;
    private bool dead;
    private float fallen;
    private Quaternion standingRotation;
    private Vector3 standingPosition;

    public float Health
    {
        get;
        set => field = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, FullHealth);
    } = FullHealth;

    /// <summary>The game's slider for this enemy; it reads the value, so it is kept equal to <see cref="Health"/>.</summary>
    public Slider? HealthBar { get; set; }

    /// <summary>Whom it goes after: the walking player.</summary>
    public Transform? Target { get; set; }

    /// <summary>The player's health bar, lowered while the enemy is within reach.</summary>
    public Slider? TargetHealth { get; set; }

    [ValueRange(Min = 0)]
    public float SightRange { get; set; } = 20f;

    [ValueRange(Min = 0)]
    public float AttackRange { get; set; } = 1.8f;

    /// <summary>Metres per second.</summary>
    [ValueRange(Min = 0)]
    public float Speed { get; set; } = 2.5f;

    /// <summary>Player health taken per second of standing within reach.</summary>
    [ValueRange(Min = 0)]
    public float DamagePerSecond { get; set; } = 8f;

    /// <summary>Seconds it takes to tip over.</summary>
    [ValueRange(Min = 0)]
    public float FallTime { get; set; } = 0.6f;

    /// <summary>How far its origin sinks while tipping over, so it ends lying on the ground.</summary>
    public float FallDrop { get; set; } = 0.5f;

    public SceneEvent Died { get; set => field = value ?? new SceneEvent(); } = new();

    public bool IsDead => dead;

    /// <summary>Takes health off; reaching 0 kills. Ignored once dead.</summary>
    public void TakeDamage(float amount)
    {
        if (dead || !(amount > 0f))
            return;
        Health -= amount;
        ShowHealth();
        if (Health <= 0f)
            Die();
    }

    protected override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        if (body is not null)
            body.KeepUpright = true;
        ShowHealth();
        if (Health <= 0f)
            Die();
    }

    protected override void OnUpdate()
    {
        if (dead)
        {
            TipOver();
            return;
        }
        if (body is { IsKinematic: true })
            return;
        var dt = Time.DeltaTime;
        var velocity = Vector3.Zero;
        if (Target is not null && Target.Owner.ActiveInHierarchy)
        {
            var toTarget = GroundMotion.Flat(Target.Position - Transform.Position);
            var distance = toTarget.Length();
            if (distance <= AttackRange)
            {
                GroundMotion.Face(Transform, toTarget);
                if (TargetHealth is not null)
                    TargetHealth.Value -= DamagePerSecond * dt;
            }
            else if (distance <= SightRange)
            {
                GroundMotion.Face(Transform, toTarget);
                velocity = toTarget / distance * Speed;
            }
        }
        GroundMotion.Drive(body, Transform, velocity, dt);
    }

    private void Die()
    {
        dead = true;
        // Kinematic: it stays where it dropped and no longer gets pushed about.
        body?.IsKinematic = true;
        standingRotation = Transform.Rotation;
        standingPosition = Transform.Position;
        Died.Raise();
    }

    private void TipOver()
    {
        if (fallen >= 1f)
            return;
        fallen = FallTime > 0f ? Math.Min(1f, fallen + Time.DeltaTime / FallTime) : 1f;
        // Backwards, about its own right-hand axis, as if knocked down by the shot.
        var axis = Vector3.Transform(Vector3.UnitX, standingRotation);
        var tilt = Quaternion.CreateFromAxisAngle(axis, -FallDegrees * fallen * MathF.PI / 180f);
        Transform.SetPositionAndRotation(standingPosition - Vector3.UnitY * (FallDrop * fallen), tilt * standingRotation);
    }

    private void ShowHealth()
    {
        if (HealthBar is not null)
            HealthBar.Value = Health;
    }
}
