/*
 * Checks that the on-screen hints follow what the player can do after a story point's cut-scene:
 * with the walking controls gone, GetOn and its glow stay up until the bike is mounted, and after
 * the dismount the controls return.
 */
using static Duskrider.Game.Tests.Mission.MissionPlay;

namespace Duskrider.Game.Tests.Mission;

public sealed class KeyHintTests
{
    private const string GetOn = "/Canvas/HUD/Stuck/GetOn";
    private const string Glow = "/Canvas/HUD/GetOnGlow";

    [Fact]
    public void After_a_story_points_cut_scene_the_hints_say_to_get_on_the_bike_until_the_player_has_controls_again()
    {
        using var play = Open(0);
        play.PressOk();
        Assert.True(play.Shown(Controls));
        Assert.False(play.Shown(GetOn));

        play.Reach("/Levels/Level1/Point1");
        play.WatchCutScene("/Levels/Level1/Lvl1Cut1", 8);
        play.Host.Step();
        // The on-foot controls stay off until the next dismount, as the level is written: say what works.
        Assert.False(play.Shown(Controls));
        Assert.True(play.Shown("/Canvas/HUD/BikeIn"));
        Assert.True(play.Shown(GetOn));
        Assert.Equal("E  get on the bike", play.Get<Platform.Widgets.TextLabel>(GetOn + "/Text").Text);
        Assert.True(play.Shown(Glow));
        Assert.False(play.Shown("/Canvas/HUD/Stuck/Restart"));

        play.Press("/Canvas/HUD/BikeIn");
        play.Host.Step();
        Assert.False(play.Shown(GetOn));
        Assert.False(play.Shown(Glow));
        // The dismount is what brings the walking controls back, and with them in place the GetOn
        // hint must stay away even though the player is off the bike.
        play.Press("/Canvas/HUD/BikeOut");
        play.Host.Step();
        Assert.True(play.Shown(Controls));
        Assert.False(play.Shown(GetOn));
    }
}
