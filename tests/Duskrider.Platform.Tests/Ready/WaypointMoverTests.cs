/*
 * Tests a mover along a triangular path at 5 m/s, with and without looping, pausing it through
 * Enabled on the way. Positions are checked against distances worked out by hand, with 60 steps to
 * the second.
 */
using System.Numerics;
using Duskrider.Platform.Ready;

namespace Duskrider.Platform.Tests.Ready;

public sealed class WaypointMoverTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_follows_its_path_at_its_speed_only_while_enabled_and_loops_or_stops_at_the_end(bool loop)
    {
        WaypointMover mover = null!;
        using var world = TestWorld.Create(w =>
        {
            mover = w.CreateObject("RaceOppont").AddComponent<WaypointMover>();
            // The path runs from the origin to A, B and back to C at the origin, with legs of 10,
            // 10 and about 14.14 m.
            foreach (var (name, position) in new[] { ("A", new Vector3(10, 0, 0)), ("B", new Vector3(10, 0, 10)), ("C", Vector3.Zero) })
            {
                var point = w.CreateObject(name);
                point.Transform.Position = position;
                mover.Waypoints.Add(point.Transform);
            }
            mover.Speed = 5f;
            mover.Loop = loop;
            mover.Enabled = false;
        });
        world.Steps(30);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        mover.Enabled = true;
        world.Steps(60);
        Assert.Equal(new Vector3(5, 0, 0), Round(mover.Transform.Position));
        Assert.Equal(1f, mover.Transform.Forward.X, 0.001f);
        // Past the first corner within one frame's step, it keeps the distance it had left.
        world.Steps(90);
        Assert.Equal(new Vector3(10, 0, 2.5f), Round(mover.Transform.Position));
        Assert.Equal(1f, mover.Transform.Forward.Z, 0.001f);

        mover.Enabled = false;
        world.Steps(60);
        Assert.Equal(new Vector3(10, 0, 2.5f), Round(mover.Transform.Position));

        // 7.5 m to B, 14.1 m back to C, then on round or held at C.
        mover.Enabled = true;
        world.Steps(60 * 5);
        // Five seconds cover 25 m. After 7.5 + 14.14 = 21.64 m to reach C, a looping mover has
        // 3.36 m left toward A, index 0. Otherwise it rests at C with the index at 3, one past the
        // last waypoint.
        var expected = loop ? new Vector3(3.36f, 0, 0) : Vector3.Zero;
        Assert.Equal(expected, Round(mover.Transform.Position));
        Assert.Equal(loop ? 0 : 3, mover.CurrentWaypoint);
    }

    /// <summary>
    /// Many small steps add up float error, so positions are rounded to centimetres before the
    /// exact comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
