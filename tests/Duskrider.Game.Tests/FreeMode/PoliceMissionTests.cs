/*
 * Plays mission 13 through and then pins down how its start can finish. The first test walks to
 * the station marker, shoots the policeman, escapes in his car with two chasers behind and ends on
 * foot in the safe zone; Lvl13Count marks the stages, 2 for the chase and 3 once the car has
 * reached the zone. The second test ends the opening cut-scene in three ways, turns the state left
 * by each into one line of text through Started, and requires the three lines to match.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.FreeMode.Gunfight;
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class PoliceMissionTests
{
    private const string Pick = "/Missions/Groups/Group1/Mission13Pick";
    private const string Cut = "/Missions/Lvl13Cut1";
    private const string Policeman = "/Missions/Groups/Group7/Lvl13Enemy";
    private const string PoliceCar = "/Police/PolicePlayerCar";
    private const string Chaser1 = "/Police/PoliceCarChasing1";
    private const string Chaser2 = "/Police/PoliceCarChasing2";

    [Fact]
    public void Mission_13_kill_the_policeman_escape_in_his_car_to_the_safe_zone_and_stay_on_foot_there()
    {
        using var play = FreePlay.Playing();
        // Down the main avenue past the station's patrol cars to its door.
        play.Walk((-4, -20), (-4, -72), (3, -75));
        Read(play, "Mission13Pick", "Kill the policeman");
        Assert.False(play.Shown(FreePlay.Player));
        Watch(play, Cut, 3);
        play.Step();
        var marker = play.Find(Pick).Transform;
        // These transforms are held as live references, so reading the walker's position again at
        // the safe zone gives where he stands then, not where he stood here.
        var walker = play.Find(FreePlay.Player).Transform;
        Assert.True(play.Shown(FreePlay.Player));
        Assert.Equal(Travel.Flat(marker.Position), Travel.Flat(walker.Position));
        Assert.True(play.Shown(Policeman));
        Assert.True(play.Shown("/Missions/Mission13Drop"));
        // Its marker went away with group 1 while the player stood in it: the prompt goes with it.
        Assert.False(play.Shown(Prompt("Mission13Pick")));
        Assert.True(play.Shown("/Canvas/HUD/Controls"));
        Assert.False(play.Shown("/Canvas/HUD/CarControls"));
        Assert.False(play.Shown(PoliceCar));
        Assert.False(play.Get<CarController>(PoliceCar).Enabled);
        // Only group 7 is on, the one that holds the policeman. The start marker lies in group 1,
        // so it is gone for as long as the mission runs.
        Assert.Equal("000000010", GroupsOn(play));

        // Up the avenue towards his car, until he comes for the player.
        play.Walk((3, -68));
        ShootDown(play, Policeman);
        play.Step();
        // A count of 2 means the chase is on: the walker is hidden, the police car replaces him
        // with its controller enabled, and both chasers start driving.
        Assert.Equal(2, play.Game.Lvl13Count);
        Assert.False(play.Shown(FreePlay.Player));
        Assert.True(play.Shown(PoliceCar));
        Assert.Same(play.Get<Camera>("/CarCamera"), Camera.Active(play.Host.World));
        Assert.True(play.Get<CarController>(PoliceCar).Enabled);
        Assert.True(play.Get<AiCarController>(Chaser1).Enabled);
        Assert.True(play.Get<AiCarController>(Chaser2).Enabled);

        // Its own pad drives it: up the avenue, west along the north street and up the west avenue.
        var chasers = new[] { play.Find(Chaser1).Transform, play.Find(Chaser2).Transform };
        Travel.Along(play.Host, PoliceCar, (-1.5f, -45), (-1.5f, 45), (-15, 53), (-140, 53), (-147, 70), (-147, 110), (-153, 125));
        var escaped = play.Find(PoliceCar).Transform.Position;
        // Enabled controllers alone would not show a pursuit. Being within 10 units at the end of
        // a route with several turns shows that both chasers kept up.
        Assert.All(chasers, c => Assert.True(Vector3.Distance(c.Position, escaped) < 10f, $"a chaser fell behind at {c.Position}"));
        // The count moves to 3 on arrival, before the prompt below is answered.
        Assert.Equal(3, play.Game.Lvl13Count);

        Read(play, "Mission13Drop", "Reached the safe zone");
        var safe = play.Find("/Missions/Mission13Drop").Transform;
        Assert.False(play.Shown(PoliceCar));
        Assert.False(play.Shown(Chaser1));
        Assert.False(play.Shown(Chaser2));
        Assert.True(play.Shown(FreePlay.Player));
        Assert.Equal(Travel.Flat(safe.Position), Travel.Flat(walker.Position));
        Assert.False(play.Shown("/CarCamera"));
        Assert.False(play.Shown("/DriverTransform"));
        Assert.False(play.Shown("/Canvas/HUD/CarControls"));
        // Each group but 7 is on again, so the other missions are open and the policeman's group
        // is put away.
        Assert.Equal("111111101", GroupsOn(play));

        // The counter is past the chase's 2, so nothing takes the player off the street again.
        play.Run(3f);
        Assert.True(play.Shown(FreePlay.Player));
        Assert.False(play.Shown(PoliceCar));
        Assert.Same(play.Get<Camera>("/Player/Camera"), Camera.Active(play.Host.World));
        Assert.True(play.Get<Mission13Drop>("/Missions/Mission13Drop").hasShownInstructions);
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void Mission_13s_step_after_its_cut_scene_and_Kill_leave_the_same_state_in_either_order()
    {
        // The reference run lets frames pass until the cut-scene goes off by itself. The extra 0.1
        // seconds is slack on the time limit, so a cut-scene that overruns fails here instead of
        // being compared.
        var natural = Started(play => play.Host.RunUntil(() => !play.Shown(Cut), Mission13Pick.CutSeconds + 0.1f, "the cut-scene ending"));
        // Kill comes while the cut-scene is still up, and the step then runs over a state that is
        // already finished. No frame passes between the two calls, so neither can lean on a later
        // update to tidy up.
        var killFirst = Started(play =>
        {
            play.Get<Mission13Pick>(Pick).Kill();
            RunAfterCutScene(play);
        });
        var stepFirst = Started(play =>
        {
            RunAfterCutScene(play);
            play.Get<Mission13Pick>(Pick).Kill();
        });
        Assert.Equal(natural, killFirst);
        Assert.Equal(natural, stepFirst);
        // Three runs that went wrong in the same way would still be equal, so these two checks tie
        // the shared text to the state that is wanted.
        Assert.Contains("player shown, at the marker, released", natural);
        Assert.Contains("groups 000000010", natural);
    }

    /// <summary>From the start marker's OK (pressed at the marker), what the after-cut-scene step and Kill leave behind.</summary>
    private static string Started(Action<FreePlay> finish)
    {
        using var play = FreePlay.Playing();
        play.Walk((-4, -20), (-4, -72), (3, -75));
        play.Press(Prompt("Mission13Pick") + "/OK");
        finish(play);
        var game = play.Game;
        var marker = play.Find(Pick).Transform;
        var player = game.player.Transform;
        // The position must match exactly, while the rotation may differ slightly. The dot product
        // of two unit quaternions is the cosine of half the angle between them, so 0.9999 allows
        // about 1.6 degrees. Anything else puts the real position in the text, where a failed
        // comparison will show it.
        var at = player.Position == marker.Position && Quaternion.Dot(player.Rotation, marker.Rotation) > 0.9999f ? "at the marker" : $"at {player.Position}";
        // This reads the object's own switch, not whether it can be seen, so parts below a hidden
        // parent still report what the mission did to them.
        string On(SceneObject o) => o.ActiveSelf ? "on" : "off";
        return string.Join("; ",
            $"player {(game.player.ActiveSelf ? "shown" : "hidden")}, {at}, {(game.player.GetComponent<Rigidbody>()!.IsKinematic ? "frozen" : "released")}",
            $"cut {On(game.Lvl13Cut1)}, next {On(play.Get<Mission13Pick>(Pick).NextPoint)}, previous {On(play.Get<Mission13Pick>(Pick).PreviousPoint)}, ok {On(play.Get<Mission13Pick>(Pick).Okey)}",
            $"camera {On(game.playerCam)}, controls {On(game.playerControls)}, car controls {On(game.CarCanvas)}",
            $"police car {On(game.PolicePlayerCar)}, driven {game.PolicePlayerCar.GetComponent<CarController>()!.Enabled}",
            $"groups {GroupsOn(play)}");
    }

    private static void RunAfterCutScene(FreePlay play)
    {
        // Stepping the enumerator by hand runs the whole routine at once. Whatever it yields is
        // ignored, so the wait for the cut-scene takes no game time.
        var step = play.Get<Mission13Pick>(Pick).wait();
        while (step.MoveNext()) { }
    }
}
