/*
 * Plays the passenger fares by car from pick-up to drop-off. Both tests open their own play, take
 * the car, drive waypoints onto the pick marker, answer its prompt and sit out a cut-scene, then
 * do the same at the drop. Mission 1 stands apart because finishing it switches its own group off
 * and group 1 on, while missions 2 to 5 share one theory and leave their pick markers lit for
 * another go. The strings from GroupsOn hold one digit per mission group, group 0 first.
 */
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class PassengerMissionTests
{
    [Fact]
    public void Mission_1_by_car_from_the_house_on_the_hill_to_the_park()
    {
        using var play = FreePlay.Playing();
        TakeYourCar(play);
        Drive(play, (3, 40), (-10, 53), (-110, 53), (-125, 53));
        Read(play, "Mission1Pick", "Pick & Drop the passenger to his drop location");
        Watch(play, "/Missions/Lvl1Cut1", 5);
        Assert.True(play.Shown("/Missions/Passenger1"));
        Assert.True(play.Shown("/Missions/Mission1Drop"));
        Assert.False(play.Shown("/Missions/Groups/Group0/Mission1Pick/Beacon"));
        // Groups 0, 5, 6 and 8 are on here. Group 1 is off, so the picks of missions 2 to 5 are
        // out of reach while this fare is riding.
        Assert.Equal("100001101", GroupsOn(play));

        Drive(play, (-150, 50), (-150, 3), (10, 3), (25, 3));
        Read(play, "Mission1Drop", "Drop the passenger");
        Watch(play, "/Missions/Lvl1Cut2", 3);
        Assert.False(play.Shown("/Missions/Passenger1"));
        Assert.False(play.Shown("/Missions/Mission1Drop/Beacon"));
        Assert.True(play.Shown("/Missions/Mission1Done"));
        Assert.True(play.Shown(FreePlay.StartPanel));
        // Group 0 is now off, which takes mission 1's pick with it, and group 1 has come on with
        // the next fares.
        Assert.Equal("011111101", GroupsOn(play));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    /// <summary>
    /// Each row holds the mission number, the waypoints to the pick marker, the waypoints to the
    /// drop marker and the seconds the first cut-scene lasts. The last waypoint of a route must end
    /// on its marker, because the prompt is read straight after the drive.
    /// </summary>
    public static readonly TheoryData<int, (float, float)[], (float, float)[], double> Fares = new()
    {
        { 2, [(3, 140), (10, 153), (25, 153)], [(95, 153), (103, 140), (103, 125)], 3 },
        { 3, [(3, -55), (3, -97), (20, -103), (75, -103)], [(97, -103), (103, -147), (-110, -153), (-125, -153)], 8 },
        { 4, [(3, 45), (-10, 53), (-47, 53), (-53, 35), (-53, 25)], [(-53, -140), (-60, -153), (-75, -153)], 6 },
        // Along the far lanes, clear of missions 9's and 10's markers and of the racer waiting at its corner.
        { 5, [(3, -10), (10, 3), (97, 3), (103, -10), (103, -25)], [(103, -47), (90, -53), (-60, -53), (-100, -47), (-140, -47), (-153, -40), (-153, -25)], 3 },
    };

    [Theory]
    [MemberData(nameof(Fares))]
    public void Missions_2_to_5_by_car_can_be_played_again(int n, (float, float)[] toPick, (float, float)[] toDrop, double pickSeconds)
    {
        using var play = FreePlay.Playing();
        var pick = $"/Missions/Groups/Group1/Mission{n}Pick";
        var drop = $"/Missions/Mission{n}Drop";
        var fare = $"/Missions/Passenger{n}";
        TakeYourCar(play);
        Drive(play, toPick);
        Read(play, $"Mission{n}Pick", "Pick & Drop the passenger to his drop location");
        Watch(play, $"/Missions/Lvl{n}Cut1", pickSeconds);
        Assert.True(play.Shown(fare));
        Assert.True(play.Shown(drop));
        Assert.False(play.Shown(pick + "/Beacon"));
        Assert.False(play.Shown(Prompt($"Mission{n}Pick") + "/OK"));
        // The passenger rides in the car from the next frame.
        play.Step();
        var car = play.Find("/Cars/YourCar").Transform.Position;
        Assert.InRange(System.Numerics.Vector3.Distance(play.Find(fare).Transform.Position, car), 0f, 2.5f);

        Drive(play, toDrop);
        Read(play, $"Mission{n}Drop", "Drop the passenger");
        Assert.False(play.Shown(FreePlay.Player));
        Watch(play, $"/Missions/Lvl{n}Cut2", 3);
        Assert.True(play.Shown(FreePlay.Player));
        Assert.False(play.Shown(fare));
        Assert.False(play.Shown(drop + "/Beacon"));
        // The lit pick beacon and group 1 being on in the string below are what make the fare
        // playable again.
        Assert.True(play.Shown(pick + "/Beacon"));
        Assert.True(play.Shown("/Canvas/HUD/CarControls"));
        Assert.Equal("111111101", GroupsOn(play));
        Assert.Empty(play.Host.UnexpectedErrors());
    }
}
