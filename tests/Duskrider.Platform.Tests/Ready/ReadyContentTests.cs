/*
 * Plays a whole level from a JSON scene file, to show that object paths and event bindings written
 * as text end up as working references. The file is first validated, then loaded into a world that
 * is stepped and given button presses. The results are read back from the scene's own bars, death
 * counter, camera and caption, found by path.
 */
using Duskrider.Platform.Media;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Tests.Scenes;
using Duskrider.Platform.Widgets;

namespace Duskrider.Platform.Tests.Ready;

public sealed class ReadyContentTests
{
    [Fact]
    public void A_scene_file_wires_walker_pad_fire_button_enemy_bars_and_cut_scene_and_the_level_plays()
    {
        // The numbers in the file fit the steps below. Two shots of 50 empty the enemy's bar of
        // 100, and the enemy stands 6 m away with a SightRange of 3, so it leaves the player
        // alone. The flash and the cut scene start inactive, to be switched on during play.
        using var folder = new ContentFolder().Index("""{ "version": 1, "scenes": [ { "name": "Simple", "file": "simple.json" } ] }""").Scene("simple.json", """
            { "version": 1, "objects": [
              { "name": "Game", "components": [ { "kind": "DeathCounter" } ] },
              { "name": "Ground", "position": [0, -0.5, 0], "components": [ { "kind": "BoxCollider", "Size": [100, 1, 100] } ] },
              { "name": "Player", "tag": "Player", "position": [0, 0.9, 0], "components": [
                { "kind": "CapsuleCollider", "Radius": 0.4, "Height": 1.8 },
                { "kind": "Rigidbody" },
                { "kind": "WalkingCharacter", "Speed": 5, "Gun": "/Player" },
                { "kind": "Gun", "Damage": 50, "Cooldown": 0.2, "MuzzleFlash": "/Player/Flash" } ],
                "children": [ { "name": "Flash", "active": false } ] },
              { "name": "HUD", "children": [
                { "name": "playerhealth", "components": [ { "kind": "Slider", "MaxValue": 100, "Value": 100, "Interactable": false } ] },
                { "name": "Lvl1EnemyHealth", "components": [ { "kind": "Slider", "MaxValue": 100, "Value": 100, "Interactable": false } ] } ] },
              { "name": "playerControls", "components": [ { "kind": "ControlPad", "Target": "/Player" } ], "children": [
                { "name": "Fire", "components": [ { "kind": "Button", "Hotkey": "F",
                  "OnClick": [ { "target": "/playerControls", "component": "ControlPad", "method": "PressFire" } ] } ] } ] },
              { "name": "Enemy", "position": [0, 0.9, 6], "components": [
                { "kind": "CapsuleCollider", "Radius": 0.4, "Height": 1.8 },
                { "kind": "Rigidbody" },
                { "kind": "Enemy", "HealthBar": "/HUD/Lvl1EnemyHealth", "Target": "/Player", "TargetHealth": "/HUD/playerhealth",
                  "SightRange": 3, "Died": [ { "target": "/Game", "component": "DeathCounter", "method": "Count" } ] } ] },
              { "name": "Lvl1Cut1", "active": false, "components": [ { "kind": "CutScenePlayer", "CaptionLabel": "/Lvl1Cut1/Caption",
                  "Path": [ { "Time": 0, "Position": [0, 5, -5], "Rotation": [20, 0, 0], "Caption": "Night falls" },
                            { "Time": 4, "Position": [0, 5, 5] } ] } ],
                "children": [ { "name": "Cam", "components": [ { "kind": "Camera", "Depth": 50 } ] },
                              { "name": "Caption", "components": [ { "kind": "TextLabel" } ] } ] }
            ] }
            """);
        // DeathCounter is defined in the test assembly, which is passed along so that the scene
        // file can name it as a component kind.
        var library = ContentLibrary.Open(folder.Root, typeof(DeathCounter).Assembly);
        Assert.Empty(library.Validate());
        using var world = TestWorld.Create(library);
        world.Steps(20);

        var fire = world.Find("/playerControls/Fire")!.GetComponent<Button>()!;
        for (var shot = 0; shot < 2; shot++)
        {
            // The press travels the full chain: button, OnClick binding, the pad's PressFire, the
            // walker the pad targets, and that walker's gun.
            WidgetInput.PostPress(world, fire);
            // Fifteen steps are 0.25 s, longer than the gun's cooldown of 0.2 s; with fewer than
            // 12 the second shot would be lost.
            world.Steps(15);
        }
        Assert.Equal(0f, world.Find("/HUD/Lvl1EnemyHealth")!.GetComponent<Slider>()!.Value);
        Assert.Equal(1, world.Find("/Game")!.GetComponent<DeathCounter>()!.Calls);
        Assert.Equal(100f, world.Find("/HUD/playerhealth")!.GetComponent<Slider>()!.Value);

        var cut = world.Find("/Lvl1Cut1")!;
        cut.SetActive(true);
        // One step is enough for the cut scene to take over the view and show the caption of its
        // key at time 0.
        world.Steps(1);
        Assert.Same(cut.FindChild("Cam")!.GetComponent<Camera>(), Camera.Active(world));
        Assert.Equal("Night falls", cut.FindChild("Caption")!.GetComponent<TextLabel>()!.Text);
    }
}
