/*
 * Covers two moments of level index 5, whose objects sit under Level6: the guard staying hidden
 * during the opening cut-scene, and a respawn while the player is on the stolen bike. Both tests
 * run 5.1 s to get past the 5 s opening.
 */
using System.Numerics;
using static Duskrider.Game.Tests.Mission.MissionPlay;

namespace Duskrider.Game.Tests.Mission;

public sealed class StandInTests
{
    private const string Guard = "/Levels/Level6/Guard";

    [Fact]
    public void Level_index_5s_guard_is_out_of_the_opening_and_comes_on_when_it_ends()
    {
        using var play = Open(5);
        Assert.True(play.Shown("/Levels/Level6/Lvl6Cut1"));
        Assert.False(play.Shown(Guard));
        play.Run(5.1f);
        Assert.True(play.Shown(Guard));
    }

    [Fact]
    public void Respawn_while_riding_the_stolen_bike_brings_the_bike_back_to_the_checkpoint_with_the_rider()
    {
        using var play = Open(5);
        play.Run(5.1f);
        play.PressOk();
        // Touching this point swaps the walker for the rider, so from here the stick moves the
        // bike.
        play.Reach("/Levels/Level6/Point1");
        var rider = play.Host.Find(Rider).Transform;
        var walker = play.Host.Find(Player).Transform;
        Assert.False(play.Shown(Player));
        play.Host.World.Input.Move = new Vector2(0, 1);
        play.Run(2f);
        play.Host.World.Input.Move = Vector2.Zero;
        var checkpoint = play.Game.checkPoint.Transform.Position;
        // Without a real distance first, a respawn that did nothing would pass the checks below.
        Assert.True(Vector3.Distance(rider.Position, checkpoint) > 10f, "the rider rode off");

        play.Press(RespawnButton);
        play.Run(0.5f);
        // The bike and its hidden rider stand at the checkpoint; the rider is not dragged back to where the bike was.
        Assert.InRange(Vector3.Distance(walker.Position with { Y = 0 }, checkpoint with { Y = 0 }), 0f, 0.5f);
        // Height is zeroed to compare ground distance only; the rider gets 2.5 units of leeway
        // against the walker's 0.5.
        Assert.InRange(Vector3.Distance(rider.Position with { Y = 0 }, checkpoint with { Y = 0 }), 0f, 2.5f);
    }
}
