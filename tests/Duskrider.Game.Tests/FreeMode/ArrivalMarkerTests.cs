using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>The start markers of missions 9 to 12 and 14, whose cut-scene plays at the contact and whose prompt follows it.</summary>
public sealed class ArrivalMarkerTests
{
    private const string Bike = "/Bikes/Bike0";

    // Per start marker: its group, its cut-scene's length, what its OK brings out, a walk from the scene's start
    // to just outside it, and where to step back out once its prompt shows.
    public static TheoryData<int, int, int, string, float[], float[]> OnFoot => new()
    {
        { 9, 3, 3, "/Missions/Groups/Group3/Lvl9Enemy", [2, -3, 64, -3], [64, -3] },
        { 10, 4, 3, "/Missions/Groups/Group4/Lvl10Enemy", [1, -20, 1, -53, -114, -53], [-112, -53] },
        { 12, 6, 3, "/Missions/Groups/Group6/Lvl12Enemy", [3, -3, 3, 90, 8, 103, 112, 103, 116, 97, 117, 97], [117, 97] },
        { 14, 8, 6, "/Missions/Groups/Group8/Lvl14Car", [3, -3, 3, 90, 8, 97, 14, 97], [14, 97] },
    };

    [Theory]
    [MemberData(nameof(OnFoot))]
    public void After_the_cut_scene_the_prompt_shows_once_and_the_target_waits_for_its_ok(
        int mission, int group, int seconds, string target, float[] route, float[] outside)
    {
        using var play = FreePlay.Playing();
        var marker = $"Mission{mission}Pick";
        play.Walk(Points(route));
        Approach.Until(play, $"/Missions/Lvl{mission}Cut1", 1f);
        Watch(play, $"/Missions/Lvl{mission}Cut1", seconds);
        Assert.True(play.Shown(Prompt(marker)));
        Assert.False(play.Shown(target));

        // Out before OK: the prompt goes; back in: nothing starts again and the target stays hidden.
        play.Walk(Points(outside));
        Assert.False(play.Shown(Prompt(marker)));
        var place = play.Find($"/Missions/Groups/Group{group}/{marker}").Transform.Position;
        play.Walk((place.X, place.Z));
        play.Run(seconds + 1f);
        Assert.False(play.Shown($"/Missions/Lvl{mission}Cut1"));
        Assert.False(play.Shown(Prompt(marker)));
        Assert.False(play.Get<Rigidbody>(FreePlay.Player).IsKinematic);
        Assert.False(play.Shown(target));
        Assert.True(play.Shown($"/Missions/Mission{mission}Drop"));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    // Per start marker: its group, its cut-scene's length, what its OK brings out (none for the robbery), and a
    // ride from the bike by the scene's start to just outside it.
    public static TheoryData<int, int, int, string?, float[]> ByBike => new()
    {
        { 9, 3, 3, "/Missions/Groups/Group3/Lvl9Enemy", [4.3f, -10, 12, -3, 64, -3] },
        { 11, 5, 6, null, [4.3f, -8, -5, -3, -96, -3, -103, -10, -103, -14] },
        { 14, 8, 6, "/Missions/Groups/Group8/Lvl14Car", [4.3f, -10, 4, 86, 9, 97, 14, 97] },
    };

    [Theory]
    [MemberData(nameof(ByBike))]
    public void Getting_off_the_bike_during_the_cut_scene_is_a_second_contact_and_the_step_after_it_runs_twice(
        int mission, int group, int seconds, string? target, float[] route)
    {
        using var play = FreePlay.Playing();
        var marker = $"Mission{mission}Pick";
        var cut = $"/Missions/Lvl{mission}Cut1";
        play.Walk((2.5f, -21));
        play.Press(FreePlay.BikeIn);
        Travel.Along(play.Host, Bike, Points(route));
        Approach.Until(play, cut);
        var contact = play.Host.World.Time.Now;
        var row = GroupsOn(play);

        // The rider pulls up and steps off inside the marker's volume, still frozen: a second contact, while the
        // flag is still clear.
        play.Host.World.Input.SetHeld(ControlInput.Brake, true);
        play.Run(1f);
        play.Host.World.Input.SetHeld(ControlInput.Brake, false);
        play.Press(FreePlay.BikeOut);
        play.Step();
        Assert.True(play.Shown(FreePlay.Player));
        Assert.True(play.Get<Rigidbody>(FreePlay.Player).IsKinematic);
        Assert.Equal(row, GroupsOn(play));

        play.Host.RunUntil(() => play.Shown(Prompt(marker)), seconds, "the prompt after the cut-scene");
        Assert.InRange(play.Host.World.Time.Now - contact, seconds - 0.1, seconds + 0.1);
        Assert.False(play.Shown(cut));
        var started = GroupsOn(play);
        Read(play, marker, Text(play, marker));
        if (target is not null)
            Assert.True(play.Shown(target));

        // The second contact's own after-step, a second after the first: the prompt back up with its OK, the
        // target put away again, the player released and put back on the marker.
        var marked = play.Find($"/Missions/Groups/Group{group}/{marker}").Transform.Position;
        play.Host.RunUntil(() => play.Shown(Prompt(marker)), 2f, "the second prompt");
        Assert.InRange(play.Host.World.Time.Now - contact, seconds + 0.9, seconds + 1.2);
        Assert.True(play.Shown(Prompt(marker) + "/OK"));
        if (target is not null)
            Assert.False(play.Shown(target));
        Assert.False(play.Get<Rigidbody>(FreePlay.Player).IsKinematic);
        var standing = play.Find(FreePlay.Player).Transform.Position;
        Assert.True(Vector3.Distance(standing with { Y = 0 }, marked with { Y = 0 }) < 0.1f, $"the player stands at {standing}");
        Assert.Equal(started, GroupsOn(play));
        play.Run(7f);
        Assert.True(play.Shown(Prompt(marker)));
        Assert.Empty(play.Host.UnexpectedErrors());
    }

    private static (float X, float Z)[] Points(float[] xz) => [.. Enumerable.Range(0, xz.Length / 2).Select(i => (xz[2 * i], xz[2 * i + 1]))];
}
