using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>One place a <see cref="Companion"/> can ride: beside or behind a leader, in the leader's own axes.</summary>
public sealed class CompanionSeat
{
    public Transform? Leader { get; set; }

    public Vector3 Offset { get; set; }
}
