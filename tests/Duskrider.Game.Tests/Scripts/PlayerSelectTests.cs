/*
 * Checks the rider page of the selection scene: where the shown rider stands, which riders are
 * open and what Play stores. AssertAtRiderSpot compares a rider with the scene's marker object in
 * position and rotation, and is used both before the first frame and after page turns. Open(tab:
 * 1) starts on this page with rider 0, so PageForward counts from there.
 */
using System.Numerics;
using Duskrider.Platform.Services;
using static Duskrider.Game.Tests.scene.Screens;
using static Duskrider.Game.Tests.Scripts.SelectionFixture;

namespace Duskrider.Game.Tests.Scripts;

public sealed class PlayerSelectTests
{
    private const string Riders = "/Showroom/Characters";

    private static void AssertAtRiderSpot(HeadlessHost host, string rider)
    {
        var spot = host.Find(RiderSpot).Transform;
        var shown = host.Find(rider).Transform;
        Assert.True(Vector3.Distance(spot.Position, shown.Position) < 1e-5f, $"{rider} stands at {shown.Position}, not {spot.Position}");
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1 instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(spot.Rotation, shown.Rotation)) > 0.99999f, $"{rider} is not turned as the rider spot");
    }

    [Fact]
    public void Its_start_shows_rider_0_whatever_index_the_scene_gave_and_stores_0()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SelectedPlayer", 2);
        using var host = GameHost.In(Scene, store);
        var screen = host.Get<PlayerSelect>(CharacterScreen);
        // Created but not yet started: the rider at the scene's index already stands on the spot.
        AssertAtRiderSpot(host, Riders + "/Rider0");
        // Changed between creation and the first Step, so the 0 asserted below shows that start
        // resets the index. The stored 2 is overwritten in the same way.
        screen.currentplayer = 2;
        host.Step();

        Assert.Same(screen, PlayerSelect.instance);
        Assert.Equal(0, screen.currentplayer);
        Assert.Equal(0, store.GetInt("SelectedPlayer"));
        Assert.False(host.Find(CharacterView + "/Previous").ActiveSelf);
        Assert.True(host.Find(CharacterView + "/Next").ActiveSelf);
    }

    [Fact]
    public void Each_page_turn_stands_the_shown_rider_on_the_spot_keeping_its_scale()
    {
        using var host = Open(tab: 1);
        for (var k = 1; k <= 2; k++)
        {
            var rider = $"{Riders}/Rider{k}";
            // Read before the page turn, so that a move onto the spot that also took over the
            // marker's scale would be noticed.
            var scale = host.Find(rider).Transform.LocalScale;
            host.PageForward(CharacterView, 1);
            AssertAtRiderSpot(host, rider);
            Assert.Equal(scale, host.Find(rider).Transform.LocalScale);
        }
    }

    [Fact]
    public void Stored_keys_open_their_riders_every_frame_and_key_3_changes_nothing_visible()
    {
        using var host = Open(tab: 1);
        var screen = host.Get<PlayerSelect>(CharacterScreen);
        host.Store.SetInt("Unlockedplayer3", 1);
        host.Store.SetInt("Unlockedplayer2", 1);
        host.Step();
        // Riders 0 to 2 are the whole list. Key 2 opens rider 2, rider 1 stays locked without its
        // key, and key 3 has no rider at its index.
        Assert.Equal([false, true, false], screen.playerattributes.Select(r => r.Locked));
        host.PageForward(CharacterView, 2);
        Assert.True(host.Showing(CharacterView + "/Play"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Play_stores_the_shown_rider_hides_the_riders_and_opens_the_level_choice_5_s_later()
    {
        using var host = Open(tab: 1);
        host.PageToOpened(CharacterView, 1);
        // Puts a wrong index in the store after paging, so the 1 read back must have been written
        // by Play itself and not left by the page turn.
        host.Store.SetInt("SelectedPlayer", 7);
        host.Press(CharacterView + "/Play");
        Assert.Equal(1, host.Store.GetInt("SelectedPlayer"));
        Assert.False(host.Find(Riders).ActiveSelf);
        Assert.True(host.Showing(Loading));
        AssertAbout(5, host.SecondsUntil(() => host.ActiveScene == "Level selection", "the level choice"));
    }
}
