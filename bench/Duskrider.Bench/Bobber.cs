using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Bench;

/// <summary>A typical small per-frame script: moves its object a little every frame.</summary>
public sealed class Bobber : Component
{
    private float phase;

    protected override void OnUpdate()
    {
        phase += Time.DeltaTime;
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, MathF.Sin(phase), Transform.LocalPosition.Z);
    }
}
