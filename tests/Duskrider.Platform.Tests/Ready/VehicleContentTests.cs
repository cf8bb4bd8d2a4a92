/*
 * Tests vehicle scenes written as JSON, from the file to a bike that drives. The first test
 * validates and loads a scene with the vehicle components, mounts the bike by switching on its
 * parts in code, rides it for a second and then copies it to check where the copy's references
 * point. The second test never creates a world: it only validates a file with one bad value and
 * reads the message.
 */
using System.Numerics;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Tests.Scenes;

namespace Duskrider.Platform.Tests.Ready;

public sealed class VehicleContentTests
{
    /// <summary>
    /// Both tests use this index, so each must add its scene under the name free.json.
    /// </summary>
    private const string Index = """{ "version": 1, "scenes": [ { "name": "Free Mode", "file": "free.json" } ] }""";

    [Fact]
    public void A_scene_file_wires_bike_camera_car_ai_car_door_and_driver_and_a_copied_bike_keeps_its_own_views()
    {
        // Boxes rest on the ground, whose top is at y = 0: the bike's centre is at 0.55, half its
        // height of 1.1, and the cars' at 0.7. The controllers, the pad and the camera start off,
        // so nothing drives until the test mounts the bike.
        using var folder = new ContentFolder().Index(Index).Scene("free.json", """
            { "version": 1, "objects": [
              { "name": "Ground", "position": [0, -0.5, 0], "components": [ { "kind": "BoxCollider", "Size": [200, 1, 200] } ] },
              { "name": "Bike", "position": [0, 0.55, 0], "components": [
                { "kind": "BoxCollider", "Size": [0.5, 1.1, 1.9] }, { "kind": "Rigidbody", "Mass": 150 },
                { "kind": "MotorbikeController", "Enabled": false, "RiderRoot": "/Bike/Rider", "LeanPivot": "/Bike/Model",
                  "Settings": { "CameraViews": [ "/Bike/Views/Chase", "/Bike/Views/Saddle" ], "Rider": "/Bike/Rider" },
                  "Tuning": { "MaxSpeed": 30 } },
                { "kind": "MotorcyclePhysics" } ],
                "children": [ { "name": "Model" }, { "name": "Rider", "active": false, "position": [0, 1.2, 0] },
                  { "name": "Views", "children": [ { "name": "Chase", "position": [0, 2, -5] }, { "name": "Saddle", "position": [0, 1.5, 0] } ] } ] },
              { "name": "bikeControls", "active": false, "components": [ { "kind": "ControlPad", "Target": "/Bike" } ] },
              { "name": "bikeCam", "active": false, "components": [ { "kind": "Camera", "Depth": 1 }, { "kind": "BikeCamera" } ] },
              { "name": "Car", "position": [10, 0.7, 0], "components": [
                { "kind": "BoxCollider", "Size": [1.8, 1.4, 4] }, { "kind": "Rigidbody", "Mass": 900, "IsKinematic": true },
                { "kind": "CarController", "Enabled": false } ],
                "children": [ { "name": "Door", "components": [ { "kind": "Animator", "Enabled": false }, { "kind": "DoorSwing", "Pivot": "/Car/Door/Panel" } ],
                  "children": [ { "name": "Panel" } ] } ] },
              { "name": "Policecar", "position": [-10, 0.7, 0], "components": [
                { "kind": "BoxCollider", "Size": [1.8, 1.4, 4] }, { "kind": "Rigidbody", "Mass": 900 },
                { "kind": "AiCarController", "Enabled": false, "Target": "/Car", "Waypoints": [ "/Car/Door" ], "StopDistance": 8 } ] },
              { "name": "DriverTransform", "active": false, "components": [ { "kind": "Animator" }, { "kind": "SeatedPose", "Figure": "/DriverTransform/Figure" } ],
                "children": [ { "name": "Figure" } ] },
              { "name": "RaceOppont", "components": [ { "kind": "WaypointMover", "Enabled": false, "Waypoints": [ "/Car" ], "Speed": 12, "Loop": false } ] }
            ] }
            """);
        var library = ContentLibrary.Open(folder.Root);
        // Validation covers the whole file, including parts no later line looks at, such as the AI
        // car, the seated driver and the waypoint mover.
        Assert.Empty(library.Validate());
        using var world = TestWorld.Create(library);
        world.Steps(2);

        var bike = world.Find("/Bike")!.GetComponent<MotorbikeController>()!;
        // The views must keep the order of the file, so the names are compared as a sequence.
        Assert.Equal(["Chase", "Saddle"], bike.Settings.CameraViews.Select(v => v.Owner.Name));
        Assert.Equal("Rider", bike.Settings.Rider!.Owner.Name);
        // Only what the file sets changes; the rest of the tuning keeps the bike's defaults.
        Assert.Equal(30f, bike.Tuning.MaxSpeed);
        // A fresh controller supplies the default, so this holds even if the default is changed
        // later.
        Assert.Equal(new MotorbikeController().Tuning.Acceleration, bike.Tuning.Acceleration);

        // Mounting as the game does: controller on, camera on and pointed at the bike, controls on.
        bike.Enabled = true;
        var cameraObject = world.Find("/bikeCam")!;
        cameraObject.SetActive(true);
        var follow = cameraObject.GetComponent<BikeCamera>()!;
        // The file gives the camera no target, views or rider; they come from whichever bike is
        // mounted.
        follow.Target = bike.Transform;
        follow.Views = bike.Settings.CameraViews;
        follow.Rider = bike.Settings.Rider;
        bike.ActiveControl = true;
        bike.RiderRoot!.SetActive(true);
        // The pad passes the move input on to the bike, so without this the input set next would
        // have no effect.
        world.Find("/bikeControls")!.SetActive(true);
        world.Input.Move = new Vector2(0, 1);
        world.Steps(60);
        Assert.True(bike.Transform.Position.Z > 3f, $"bike at {bike.Transform.Position}");
        Assert.True(world.Find("/Bike")!.GetComponent<MotorcyclePhysics>()!.CurrentSpeedKmh > 20f);
        // The Chase view sits 5 m behind the bike; asking for only 3 leaves the camera room to lag
        // while the bike speeds up.
        Assert.True(follow.Transform.Position.Z < bike.Transform.Position.Z - 3f, $"camera at {follow.Transform.Position}");

        // The file names the views by absolute paths under /Bike. A copy that kept those
        // references would share the first bike's views, so they must be redirected to the copy's
        // own children.
        var copy = world.Copy(bike.Owner, new Vector3(5, 0.55f, 5), Quaternion.Identity).GetComponent<MotorbikeController>()!;
        // A view lies two levels below its bike, under Views, hence the two parents; the rider is
        // a direct child and needs one.
        Assert.All(copy.Settings.CameraViews, view => Assert.Same(copy.Owner, view.Owner.Parent!.Parent));
        Assert.Same(copy.Owner, copy.Settings.Rider!.Owner.Parent);
    }

    [Fact]
    public void Bad_tuning_is_reported_with_the_file_object_component_and_field()
    {
        // MaxSpeed is the only bad value. Braking is valid and must add no second diagnostic,
        // since exactly one is expected.
        using var folder = new ContentFolder().Index(Index).Scene("free.json", """
            { "version": 1, "objects": [
              { "name": "Car", "components": [ { "kind": "Rigidbody" }, { "kind": "CarController", "Tuning": { "MaxSpeed": -3, "Braking": 10 } } ] }
            ] }
            """);

        var diagnostic = Assert.Single(ContentLibrary.Open(folder.Root).Validate()).ToString();
        Assert.Contains("free.json", diagnostic);
        Assert.Contains("/Car", diagnostic);
        Assert.Contains("CarController", diagnostic);
        Assert.Contains("Tuning.MaxSpeed", diagnostic);
        // The message states the accepted range, so changing its wording or the rule breaks this
        // test.
        Assert.Contains("must be a finite number, 0 or more", diagnostic);
    }
}
