/*
 * Checks the car page of the selection scene and the progress it shares with the bike page, since
 * both work with the keys Unlockedbike1 and SelectedBike. Open(tab: 2) starts on the cars, and
 * Revisit opens the scene again to tell what lasts in the store from what lasts only as long as
 * the screen.
 */
using static Duskrider.Game.Tests.scene.Screens;
using static Duskrider.Game.Tests.Scripts.SelectionFixture;

namespace Duskrider.Game.Tests.Scripts;

public sealed class CarSelectTests
{
    private const string Cars = "/Showroom/Cars";

    [Fact]
    public void A_free_car_opens_its_bike_on_the_bike_screen_next_frame_and_is_locked_again_next_visit()
    {
        using var host = Open(tab: 2);
        var bikes = host.Get<BikeSelection>(BikeScreen);
        host.PageForward(CarView, 1);
        host.Press(CarView + "/Buy/Free");
        Assert.False(host.Get<CarSelect>(CarScreen).playerattributes[1].Locked);
        Assert.Equal(1, host.Store.GetInt("Unlockedbike1"));
        // The press lands before the bike screen's frame, which reads the key behind its hidden tab.
        Assert.False(bikes.playerattributes[1].Locked);
        host.Step();
        Assert.True(host.Showing(CarView + "/Play"));

        Revisit(host);
        // The car is locked again although Unlockedbike1 is still 1, while bike 1 takes its open
        // state from that key and keeps it.
        Assert.True(host.Get<CarSelect>(CarScreen).playerattributes[1].Locked);
        Assert.False(host.Get<BikeSelection>(BikeScreen).playerattributes[1].Locked);
        host.PageForward(BikeView, 1);
        Assert.True(host.Showing(BikeView + "/Play"));
        Assert.False(host.Showing(BikeView + "/Buy"));
    }

    [Fact]
    public void Play_on_car_2_hides_the_cars_and_asks_for_the_mission_scene_5_s_later_with_vehicle_2_stored()
    {
        using var host = Open(tab: 2);
        host.PageToOpened(CarView, 2);
        host.Press(CarView + "/Play");
        Assert.False(host.Find(Cars).ActiveSelf);
        Assert.True(host.Showing(Loading));
        Assert.Equal(2, host.Store.GetInt("SelectedBike"));

        var seconds = host.SecondsUntil(() => host.ActiveScene == "Simple", "the mission scene");
        AssertAbout(5, seconds);
        // Read a second time after the scene change, so that a reset during the wait or the
        // opening of the mission scene would show.
        Assert.Equal(2, host.Store.GetInt("SelectedBike"));
    }
}
