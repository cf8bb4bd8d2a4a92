using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// Someone who goes along with the player (a passenger): each frame it keeps to the first of its
/// <see cref="Seats"/> whose leader is active (the car's passenger seat while the player drives, a step behind
/// while the player walks) and faces the way that leader faces. With no leader active it stays where it is.
/// </summary>
public sealed class Companion : Component
{
    public List<CompanionSeat> Seats { get; set => field = value ?? []; } = [];

    // Late, after the leaders have moved this frame.
    protected override void OnLateUpdate()
    {
        foreach (var seat in Seats)
        {
            var leader = seat.Leader;
            if (leader is null || !Exists(leader.Owner) || !leader.Owner.ActiveInHierarchy)
                continue;
            var turn = leader.Rotation;
            Transform.SetPositionAndRotation(leader.Position + Vector3.Transform(seat.Offset, turn), turn);
            return;
        }
    }
}
