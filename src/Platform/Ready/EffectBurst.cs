using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// A short burst that removes itself: from its start each child piece flies out from the centre along the
/// way it sits (its local position), slowing to a stop as it shrinks away (a piece at the centre, a flash,
/// only shrinks), and after <see cref="Lifetime"/> seconds of game time the whole object is gone. Copy it
/// where the burst belongs.
/// </summary>
public sealed class EffectBurst : Component
{
    private readonly List<(Transform Piece, Vector3 From, Vector3 Scale)> pieces = [];
    private float age;

    /// <summary>Seconds from the start to removal.</summary>
    public float Lifetime
    {
        get;
        set => field = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(Lifetime), value, "EffectBurst.Lifetime must be a number of seconds above 0.");
    } = 0.8f;

    /// <summary>How fast the pieces leave the centre, in metres per second; they slow to a stop by the end.</summary>
    public float Speed { get; set; } = 6f;

    protected override void OnStart()
    {
        foreach (var child in Transform.Children)
            pieces.Add((child, child.LocalPosition, child.LocalScale));
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        if (age >= Lifetime)
        {
            Destroy(Owner);
            return;
        }
        // Out at Speed, slowing evenly: the distance covered is the integral of a speed falling to 0 at Lifetime.
        var travelled = Speed * (age - age * age / (2f * Lifetime));
        var left = 1f - age / Lifetime;
        foreach (var (piece, from, scale) in pieces)
        {
            if (from.LengthSquared() > 1e-8f)
                piece.LocalPosition = from + Vector3.Normalize(from) * travelled;
            piece.LocalScale = scale * left;
        }
    }
}
