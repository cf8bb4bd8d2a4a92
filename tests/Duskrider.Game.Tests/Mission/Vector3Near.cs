using System.Numerics;

namespace Duskrider.Game.Tests.Mission;

/// <summary>Positions equal within a tolerance, for bodies that settle under physics.</summary>
internal sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
