using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>Spins a showroom model about its own up axis. Scaled time, so a paused game holds it still.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 30f;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(DegreesPerSecond * Time.DeltaTime));
}
