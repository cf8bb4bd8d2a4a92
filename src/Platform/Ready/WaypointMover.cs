using Duskrider.Platform.Core;

namespace Duskrider.Platform.Ready;

/// <summary>
/// Moves its object from waypoint to waypoint at <see cref="Speed"/> while enabled, facing the way it goes;
/// disabled, it stays where it is and later carries on from there. After the last point it starts over
/// (<see cref="Loop"/>) or stops. It sets the Transform directly: give the object no Rigidbody or a
/// kinematic one (which follows the Transform and shoves dynamic bodies out of the way).
/// </summary>
public sealed class WaypointMover : Component
{
    private int waypoint;

    public List<Transform> Waypoints { get; set => field = value ?? []; } = [];

    /// <summary>Metres per second.</summary>
    [ValueRange(Min = 0)]
    public float Speed { get; set; } = 10f;

    public bool Loop { get; set; } = true;

    /// <summary>Turns the object to face along its path, about the up axis.</summary>
    public bool FaceTravel { get; set; } = true;

    /// <summary>Index of the waypoint it is heading for; equal to the count once a path without a loop is done.</summary>
    [NotSaved]
    public int CurrentWaypoint => waypoint;

    protected override void OnUpdate()
    {
        if (Waypoints.Count == 0 || !(Speed > 0f))
            return;
        var start = Transform.Position;
        var position = start;
        var budget = Speed * Time.DeltaTime;
        // Several points may be passed in one frame; a lap of empty or coincident points ends the frame.
        for (var passed = 0; budget > 0f && passed <= Waypoints.Count; passed++)
        {
            if (waypoint >= Waypoints.Count)
            {
                if (!Loop)
                    break;
                waypoint = 0;
            }
            if (Waypoints[waypoint] is not { } point)
            {
                waypoint++;
                continue;
            }
            var toPoint = point.Position - position;
            var distance = toPoint.Length();
            if (distance > budget)
            {
                position += toPoint / distance * budget;
                break;
            }
            position = point.Position;
            budget -= distance;
            waypoint++;
        }
        if (position == start)
            return;
        if (FaceTravel)
            GroundMotion.Face(Transform, position - start);
        Transform.Position = position;
    }
}
