using System.Runtime.CompilerServices;

namespace Duskrider.Platform.Scenes;

/// <summary>
/// Compares (object, member) pairs by the object's identity and the member's name: a record being read
/// compares by value, and its value changes as its members are filled in.
/// </summary>
internal sealed class ReadMemberComparer : IEqualityComparer<(object Target, string Member)>
{
    public static readonly ReadMemberComparer Instance = new();

    public bool Equals((object Target, string Member) x, (object Target, string Member) y) =>
        ReferenceEquals(x.Target, y.Target) && string.Equals(x.Member, y.Member, StringComparison.Ordinal);

    public int GetHashCode((object Target, string Member) obj) =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(obj.Target), StringComparer.Ordinal.GetHashCode(obj.Member));
}
