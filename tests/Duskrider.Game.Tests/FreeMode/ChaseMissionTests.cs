using System.Numerics;
using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class ChaseMissionTests
{
    private const string DrugCar = "/Missions/Groups/Group8/Lvl14Car";
    private const string Drop = "Mission14Drop";

    [Fact]
    public void Mission_14_by_car_behind_the_drug_car_across_town_to_its_burning_wreck()
    {
        using var play = FreePlay.Playing();
        TakeYourCar(play);
        Drive(play, (4, 84), (9, 97), (14, 97));
        // The groups switch at the contact: during the deal only the chase's own group is on.
        Approach.Until(play, "/Missions/Lvl14Cut1");
        Assert.Equal("010000001", GroupsOn(play));
        Assert.False(play.Shown(DrugCar));
        Watch(play, "/Missions/Lvl14Cut1", 6);
        Assert.False(play.Shown(DrugCar));
        Assert.True(play.Shown("/Missions/" + Drop));
        Read(play, "Mission14Pick", "Chase the Drug car");
        Assert.True(play.Shown(DrugCar));
        Assert.Equal("Untagged", play.Find(DrugCar).Tag);

        // Behind it through the streets: on to each of its points once it has passed them, then over to the end
        // marker on the other lane while it pulls up past it.
        var ai = play.Get<AiCarController>(DrugCar);
        var points = ai.Waypoints.Select(w => w.Position).ToArray();
        for (var i = 0; i < points.Length - 2; i++)
        {
            var point = i;
            play.Host.RunUntil(() => ai.CurrentWaypoint > point, 30f, $"the drug car passing its point {point}");
            Drive(play, (points[i].X, points[i].Z));
        }
        Drive(play, (148, -5), (152, -14), (153, -23));
        play.Host.RunUntil(() => ai.CurrentWaypoint == points.Length && ai.Speed < 0.01f, 10f, "the drug car halting");
        var halted = play.Find(DrugCar).Transform.Position;
        play.Run(3f);
        Assert.True(Vector3.Distance(halted, play.Find(DrugCar).Transform.Position) < 0.05f, "the drug car drives its route once");
        // It stands where the closing cut-scene shows its wreck.
        var wreck = play.Find("/Missions/Lvl14Cut2/Wreck").Transform.Position;
        Assert.True(Vector3.Distance(halted with { Y = 0 }, wreck with { Y = 0 }) < 1f, $"the drug car halted at {halted}, its wreck burns at {wreck}");

        Read(play, Drop, "Destroy the car");
        // Until the end of its cut-scene the marker's beacon stays and the done badge waits; then they swap.
        Assert.True(play.Shown($"/Missions/{Drop}/Beacon"));
        Assert.False(play.Shown("/Missions/Mission14Done"));
        Assert.False(play.Shown("/Ambience"));
        Assert.False(play.Shown(Prompt(Drop) + "/OK"));
        Watch(play, "/Missions/Lvl14Cut2", 4);
        Assert.False(play.Shown($"/Missions/{Drop}/Beacon"));
        Assert.True(play.Shown("/Missions/Mission14Done"));
        Assert.Equal("111111100", GroupsOn(play));
        Assert.False(play.Shown(DrugCar));
        Assert.True(play.Shown("/Ambience"));
        Assert.True(play.Shown("/Canvas/HUD/CarControls"));

        // The prompt stays without OK until the player drives off; back at the marker it shows nothing.
        Assert.True(play.Shown(Prompt(Drop)));
        Assert.Equal("Destroy the car", Text(play, Drop));
        Drive(play, (153, -10));
        Assert.False(play.Shown(Prompt(Drop)));
        Drive(play, (153, -24));
        play.Run(1f);
        Assert.False(play.Shown(Prompt(Drop)));
        Assert.Empty(play.Host.UnexpectedErrors());
    }
}
