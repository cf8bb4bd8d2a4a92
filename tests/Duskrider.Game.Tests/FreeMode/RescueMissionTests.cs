using Duskrider.Platform.Ready;
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class RescueMissionTests
{
    private const string Bike = "/Bikes/Bike0";

    [Fact]
    public void Mission_9_on_a_bike_from_the_kidnapping_to_the_businessman_freed_in_the_north_east_corner()
    {
        using var play = FreePlay.Playing();
        play.Walk((2.5f, -21));
        play.Press(FreePlay.BikeIn);
        Travel.Along(play.Host, Bike, (4.3f, -10), (12, -3), (64, -3));
        Started(play, 9, "Go on Bike & Rescue the businessman", "010100000");

        Travel.Along(play.Host, Bike, (140, -3), (147, 5), (147, 140), (152, 153), (157, 153));
        play.Press(FreePlay.BikeOut);
        Rescued(play, 9, "Rescue the Businessman", (174, 153));
        ImmediateEnd.Ended(play, 9, "Rescue the Businessman", "111011101", (165, 153), (174, 153));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void Mission_10_by_car_from_the_ambush_to_the_policeman_freed_in_the_north_west_corner()
    {
        using var play = FreePlay.Playing();
        TakeYourCar(play);
        Drive(play, (4, -10), (-5, -3), (-90, -3), (-97, -10), (-97, -45), (-105, -53), (-114, -53));
        Started(play, 10, "Rescue the Police Man", "010010000");

        Drive(play, (-140, -53), (-147, -45), (-147, 150), (-147, 158));
        play.Press(FreePlay.CarExit);
        play.Run(3.1f);
        Assert.True(play.Shown(FreePlay.Player));
        Rescued(play, 10, "Rescue the Police Man", (-150, 166), (-153, 173));
        // Both of its markers say the same.
        ImmediateEnd.Ended(play, 10, "Rescue the Police Man", "111101101", (-153, 165), (-153, 173));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    [Fact]
    public void Mission_12_on_foot_from_the_grab_to_the_girl_saved_at_the_top_of_the_avenue()
    {
        using var play = FreePlay.Playing();
        // Up the north lane of the street, clear of mission 14's start on the south lane.
        play.Walk((3, -3), (3, 90), (8, 103), (112, 103), (116, 97), (117, 97));
        Started(play, 12, "Save the girl from criminal", "010000100");

        play.Walk((110, 97), (103, 104), (103, 158));
        Rescued(play, 12, "Kill the Enemy and save the Girl", (103, 173));
        ImmediateEnd.Ended(play, 12, "Kill the Enemy and save the Girl", "111111001", (103, 165), (103, 173));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    /// <summary>
    /// The last metres into the start marker: its cut-scene plays at once; after it the player stands at the marker,
    /// the prompt shows with the captors still hidden and the groups switched; OK brings them out and closes it.
    /// </summary>
    private static void Started(FreePlay play, int mission, string text, string groups)
    {
        var marker = $"Mission{mission}Pick";
        var captors = Captors(mission);
        Approach.Until(play, $"/Missions/Lvl{mission}Cut1");
        Assert.False(play.Shown("/Ambience"));
        Watch(play, $"/Missions/Lvl{mission}Cut1", 3);
        Assert.True(play.Shown("/Ambience"));
        Assert.True(play.Shown($"/Missions/Mission{mission}Drop"));
        Assert.False(play.Shown($"/Missions/Groups/Group{mission - 6}/{marker}/Beacon"));
        Assert.Equal(groups, GroupsOn(play));
        Assert.False(play.Shown(captors));
        var standing = play.Find(FreePlay.Player).Transform.Position;
        var place = play.Find($"/Missions/Groups/Group{mission - 6}/{marker}").Transform.Position;
        Assert.True(MathF.Abs(standing.X - place.X) < 0.1f && MathF.Abs(standing.Z - place.Z) < 0.1f, $"the player stands at {standing}, not at {place}");

        Read(play, marker, text);
        Assert.True(play.Shown(captors));
        Assert.False(play.Shown(Prompt(marker)));
        Assert.True(play.Find(Prompt(marker) + "/OK").ActiveSelf);
    }

    /// <summary>On foot near the end marker: every captor shot down (none of them counts as an enemy of the task), then to the marker and OK.</summary>
    private static void Rescued(FreePlay play, int mission, string text, params (float X, float Z)[] toMarker)
    {
        var captors = play.Find(Captors(mission)).Transform.Children
            .Where(c => c.Owner.GetComponent<Enemy>() is not null).Select(c => c.Owner.Path).ToArray();
        Assert.NotEmpty(captors);
        Gunfight.ShootDown(play, captors);
        Assert.Equal(0, play.Game.EnemyCount);
        play.Walk(toMarker);
        Read(play, $"Mission{mission}Drop", text);
    }

    private static string Captors(int mission) => $"/Missions/Groups/Group{mission - 6}/Lvl{mission}Enemy";
}
