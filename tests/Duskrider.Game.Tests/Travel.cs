using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Game.Tests;

/// <summary>
/// Gets the player somewhere with its own controls, as a player at the keyboard would: steers whatever it
/// controls (the walker, a bike, a car) toward each point of a route in turn, slowing for the turns, and
/// fails when it cannot get there in time (a wall in the way, a point inside a building).
/// </summary>
internal static class Travel
{
    private const float FullSteerDegrees = 25f;
    private const float CornerSpeed = 7f;

    /// <summary>
    /// Walks, rides or drives <paramref name="mover"/> through the points; the last one is reached within
    /// <paramref name="within"/> metres. With <paramref name="until"/>, the journey ends on the frame that it
    /// holds (a story point took over), wherever the mover is, and without waiting for it to stand.
    /// </summary>
    public static void Along(HeadlessHost host, string mover, IReadOnlyList<Vector3> route, float within = 1f, float limit = 120f, Func<bool>? until = null)
    {
        var input = host.World.Input;
        var body = host.Find(mover).Transform;
        var last = body.Position;
        var clock = 0f;
        try
        {
            for (var i = 0; i < route.Count; i++)
            {
                var final = i == route.Count - 1;
                var arrive = final ? within : 3.5f;
                while (true)
                {
                    if (until?.Invoke() == true)
                        return;
                    var here = body.Position;
                    var to = Flat(route[i] - here);
                    var distance = to.Length();
                    if (distance <= arrive)
                        break;
                    if (clock > limit)
                        throw new TimeoutException($"{mover} did not get to point {i} {route[i]} of its route in {limit} s; it stands at {here}, {distance:0.0} m away.");
                    var speed = Flat(here - last).Length() / HeadlessHost.FrameStep;
                    last = here;
                    var angle = SignedAngle(Flat(body.Forward), to);
                    var slowFor = final ? 2f : CornerSpeed;
                    var wanted = distance < 20f ? slowFor : float.MaxValue;
                    var throttle = MathF.Abs(angle) > 60f ? 0.3f : 1f;
                    var tooFast = speed > wanted;
                    input.SetHeld(ControlInput.Brake, tooFast);
                    input.Move = new Vector2(Math.Clamp(angle / FullSteerDegrees, -1f, 1f), tooFast ? 0f : throttle);
                    host.Step();
                    clock += HeadlessHost.FrameStep;
                }
            }
        }
        finally
        {
            input.Move = Vector2.Zero;
            input.SetHeld(ControlInput.Brake, false);
        }
        if (until is not null)
        {
            if (!until())
                throw new InvalidOperationException($"{mover} got to the end of its route, {route[^1]}, and nothing took over.");
            return;
        }
        // Let go and come to a stand before whatever comes next.
        host.Run(0.5f);
    }

    public static void Along(HeadlessHost host, string mover, params (float X, float Z)[] route) =>
        Along(host, mover, [.. route.Select(p => new Vector3(p.X, 0f, p.Z))]);

    /// <summary>
    /// Turns <paramref name="mover"/> on the spot with the sideways axis until it faces <paramref name="target"/>
    /// within <paramref name="within"/> degrees, as a player lines up a shot.
    /// </summary>
    public static void Face(HeadlessHost host, string mover, Vector3 target, float within = 3f)
    {
        var input = host.World.Input;
        var body = host.Find(mover).Transform;
        try
        {
            for (var frames = 0; ; frames++)
            {
                var angle = SignedAngle(Flat(body.Forward), Flat(target - body.Position));
                if (MathF.Abs(angle) <= within)
                    return;
                if (frames > 5 * 60)
                    throw new TimeoutException($"{mover} at {body.Position} did not turn to face {target} in 5 s; it is {angle:0} degrees off.");
                input.Move = new Vector2(Math.Clamp(angle / FullSteerDegrees, -1f, 1f), 0f);
                host.Step();
            }
        }
        finally
        {
            input.Move = Vector2.Zero;
        }
    }

    internal static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Degrees from one ground direction to another, positive to the right.</summary>
    internal static float SignedAngle(Vector3 from, Vector3 to)
    {
        var cross = from.Z * to.X - from.X * to.Z;
        var dot = from.X * to.X + from.Z * to.Z;
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }
}
