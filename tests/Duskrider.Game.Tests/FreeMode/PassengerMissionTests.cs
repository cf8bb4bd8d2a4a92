using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

public sealed class PassengerMissionTests
{
    [Fact]
    public void Mission_1_by_car_from_the_house_on_the_hill_to_the_park()
    {
        var play = FreePlay.Playing();
        TakeYourCar(play);
        Drive(play, (3, 40), (-10, 53), (-110, 53), (-125, 53));
        Read(play, "Mission1Pick", "Pick & Drop the passenger to his drop location");
        Watch(play, "/Missions/Lvl1Cut1", 5);
        Assert.True(play.Shown("/Missions/Passenger1"));
        Assert.True(play.Shown("/Missions/Mission1Drop"));
        Assert.False(play.Shown("/Missions/Groups/Group0/Mission1Pick/Beacon"));
        Assert.Equal("100001101", GroupsOn(play));

        Drive(play, (-150, 50), (-150, 3), (10, 3), (25, 3));
        Read(play, "Mission1Drop", "Drop the passenger");
        Watch(play, "/Missions/Lvl1Cut2", 3);
        Assert.False(play.Shown("/Missions/Passenger1"));
        Assert.False(play.Shown("/Missions/Mission1Drop/Beacon"));
        Assert.True(play.Shown("/Missions/Mission1Done"));
        Assert.True(play.Shown(FreePlay.StartPanel));
        Assert.Equal("011111101", GroupsOn(play));
        Assert.Empty(play.Host.UnexpectedErrors());
    }
}
