/*
 * Plays a timed camera path and checks which camera has the view, where it stands and which
 * caption shows. Activating the cut scene's object starts the path from its first point, and
 * deactivating it gives the view back to the player's camera. A second test feeds in a path with
 * its times out of order and reads the resulting error from a log sink.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Ready;

public sealed class CutScenePlayerTests
{
    [Fact]
    public void While_active_its_camera_has_the_view_and_follows_the_path_from_the_start_each_time()
    {
        Camera main = null!, shot = null!;
        TextLabel caption = null!;
        SceneObject cut = null!;
        using var world = TestWorld.Create(w =>
        {
            main = w.CreateObject("PlayerCam").AddComponent<Camera>();
            cut = w.CreateObject("Lvl1Cut1");
            // Placed away from the origin to show that path points are relative to this object:
            // (0, 2, 0) comes out at (100, 2, 0).
            cut.Transform.Position = new Vector3(100, 0, 0);
            shot = cut.CreateChild("Shot").AddComponent<Camera>();
            // The player's camera stays active throughout, so the shot has to win the view by its
            // greater depth.
            shot.Depth = 10;
            caption = cut.CreateChild("Caption").AddComponent<TextLabel>();
            var player = cut.AddComponent<CutScenePlayer>();
            player.CaptionLabel = caption;
            player.Path =
            [
                new CutScenePoint { Time = 0, Position = new Vector3(0, 2, 0), Caption = "The mayor's house" },
                new CutScenePoint { Time = 1, Position = new Vector3(10, 2, 0), Caption = "He keeps the money here" },
                new CutScenePoint { Time = 2, Position = new Vector3(10, 2, 10), Rotation = EulerAngles.ToQuaternion(0, 90, 0) },
            ];
            cut.SetActive(false);
        });
        world.Steps(5);
        Assert.Same(main, Camera.Active(world));

        cut.SetActive(true);
        Assert.Same(shot, Camera.Active(world));
        world.Steps(1);
        // The first active frame shows time 0 exactly, with no movement yet, so no rounding is
        // needed.
        Assert.Equal(new Vector3(100, 2, 0), shot.Transform.Position);
        Assert.Equal("The mayor's house", caption.Text);

        world.Steps(30);
        // Half a second in, halfway along the first leg. The next check, at 1.5 s, is halfway
        // along the second, and the last, at 3.5 s, is past the final point, where the camera
        // stays.
        Assert.Equal(new Vector3(105, 2, 0), Round(shot.Transform.Position));
        world.Steps(60);
        Assert.Equal(new Vector3(110, 2, 5), Round(shot.Transform.Position));
        Assert.Equal("He keeps the money here", caption.Text);
        world.Steps(120);
        Assert.Equal(new Vector3(110, 2, 10), Round(shot.Transform.Position));
        Assert.Equal(1f, shot.Transform.Forward.X, 0.001f);

        cut.SetActive(false);
        Assert.Same(main, Camera.Active(world));
        world.Steps(10);
        // Switched on again after finishing, it must begin at the first point and caption rather
        // than stay at the end.
        cut.SetActive(true);
        world.Steps(1);
        Assert.Equal(new Vector3(100, 2, 0), shot.Transform.Position);
        Assert.Equal("The mayor's house", caption.Text);
    }

    [Fact]
    public void Waypoints_out_of_time_order_are_reported_naming_the_object_and_the_points()
    {
        var log = new TestLogSink();
        using var world = TestWorld.Create(w =>
        {
            var player = w.CreateObject("Lvl2Cut1").AddComponent<CutScenePlayer>();
            player.Path = [new CutScenePoint { Time = 3 }, new CutScenePoint { Time = 1 }];
        }, log);
        world.Steps(2);

        // Two frames are run but one error is expected, so the report must not repeat each frame.
        // Points are numbered from 0 in its text.
        var error = Assert.Single(log.Errors);
        Assert.Contains("\"/Lvl2Cut1\": Path point 1 comes at 1 s, before point 0 at 3 s", error);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
