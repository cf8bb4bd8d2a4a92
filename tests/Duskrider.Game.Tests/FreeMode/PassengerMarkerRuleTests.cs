/*
 * Checks when pick-up and drop-off markers open and close their prompts, and what their cut-scenes
 * do when they are repeated, left early or paused. StandBefore places the walker in front of a
 * marker and returns the marker's position, Into walks it onto the marker and OutOf walks it away
 * again, so that entering and leaving come from real movement. OK is then pressed through Read or
 * directly, and the cut-scene is followed with Watch or by running the clock.
 */
using System.Numerics;
using Duskrider.Platform.Physics;
using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>The marker rules where a change would go wrong, on mission 1 to 5's markers in the real scene.</summary>
public sealed class PassengerMarkerRuleTests
{
    private const string Pick2 = "/Missions/Groups/Group1/Mission2Pick";
    private const string Pick1 = "/Missions/Groups/Group0/Mission1Pick";

    /// <summary>Puts the walker 12 m in front of a marker (a unit-level shortcut), so walking a few steps touches it.</summary>
    private static Vector3 StandBefore(FreePlay play, string marker)
    {
        var at = play.Find(marker).Transform;
        // Beyond the 10 m that OutOf walks along the same forward direction, so both spots lie on
        // one line in front of the marker.
        var spot = at.Position + at.Forward * 12f;
        play.Host.Place(FreePlay.Player, spot with { Y = 1f });
        play.Step(2);
        // Returns the marker's position and not the walker's spot, because Into and OutOf both
        // work from it.
        return at.Position;
    }

    private static void Into(FreePlay play, Vector3 marker) => play.Walk((marker.X, marker.Z));

    private static void OutOf(FreePlay play, Vector3 marker, string markerPath)
    {
        // Needs the marker's path as well as its position, since the way out follows the marker's
        // own forward direction.
        var away = marker + play.Find(markerPath).Transform.Forward * 10f;
        play.Walk((away.X, away.Z));
    }

    [Theory]
    [InlineData("player")]
    [InlineData("PLAYER")]
    [InlineData("Player ")]
    [InlineData("Player1")]
    [InlineData("Untagged")]
    public void Only_the_exact_player_tag_opens_or_closes_a_prompt(string tag)
    {
        using var play = FreePlay.Playing();
        var walker = play.Find(FreePlay.Player);
        var marker = StandBefore(play, Pick2);
        walker.Tag = tag;
        Into(play, marker);
        Assert.False(play.Shown(Prompt("Mission2Pick")));

        // The walker has to leave before its tag is put back, so that the next entry is a new
        // contact made with the right tag.
        OutOf(play, marker, Pick2);
        walker.Tag = "Player";
        Into(play, marker);
        Assert.True(play.Shown(Prompt("Mission2Pick")));
        // Changed while the walker is inside: the prompt was opened by the right tag, and an exit
        // under another tag must not close it.
        walker.Tag = tag;
        OutOf(play, marker, Pick2);
        Assert.True(play.Shown(Prompt("Mission2Pick")));
    }

    [Fact]
    public void Mission_1s_pick_up_prompts_once_but_its_OK_button_stays_and_plays_the_stage_again()
    {
        using var play = FreePlay.Playing();
        var marker = StandBefore(play, Pick1);
        Into(play, marker);
        Read(play, "Mission1Pick", "Pick & Drop the passenger to his drop location");
        Assert.True(play.Get<Mission1Pick>(Pick1).hasShownInstructions);
        Watch(play, "/Missions/Lvl1Cut1", 5);
        // Still inside, the panel and its OK button are up: a press plays the stage again.
        Assert.True(play.Shown(Prompt("Mission1Pick") + "/OK"));
        play.Press(Prompt("Mission1Pick") + "/OK");
        Watch(play, "/Missions/Lvl1Cut1", 5);

        OutOf(play, marker, Pick1);
        Assert.False(play.Shown(Prompt("Mission1Pick")));
        Into(play, marker);
        // The flag set at the first visit stops this contact. The extra second would reveal a
        // prompt or a cut-scene that came up late.
        play.Run(1f);
        Assert.False(play.Shown(Prompt("Mission1Pick")));
        Assert.False(play.Shown("/Missions/Lvl1Cut1"));
    }

    [Fact]
    public void Mission_2s_pick_up_prompts_at_every_entry_and_runs_its_stage_each_time()
    {
        using var play = FreePlay.Playing();
        var marker = StandBefore(play, Pick2);
        for (var round = 0; round < 2; round++)
        {
            Into(play, marker);
            Read(play, "Mission2Pick", "Pick & Drop the passenger to his drop location");
            Watch(play, "/Missions/Lvl2Cut1", 3);
            Assert.True(play.Shown("/Missions/Passenger2"));
            // After the cut-scene the prompt stays until the player leaves but its OK button is
            // gone, whereas mission 1's button remains.
            Assert.False(play.Shown(Prompt("Mission2Pick") + "/OK"));
            OutOf(play, marker, Pick2);
            Assert.False(play.Shown(Prompt("Mission2Pick")));
            // Hidden by hand so that the second round has to bring the passenger out again and
            // cannot pass on what the first one left.
            play.Find("/Missions/Passenger2").SetActive(false);
        }
    }

    [Fact]
    public void Two_OK_presses_during_one_cut_scene_run_the_step_after_it_twice_each_its_wait_after_its_press()
    {
        using var play = FreePlay.Playing();
        var beacon = play.Find(Pick2 + "/Beacon");
        Into(play, StandBefore(play, Pick2));
        play.Press(Prompt("Mission2Pick") + "/OK");
        var first = play.Host.World.Time.Now;
        play.Run(1f);
        play.Press(Prompt("Mission2Pick") + "/OK");
        // Each press starts its own 3 s wait. With the presses about 1 s apart, the first step
        // falls about 3 s after the first press and the second about 4 s after it.
        var second = play.Host.World.Time.Now;
        play.Host.RunUntil(() => !beacon.ActiveSelf, 4f, "the first step after the cut-scene");
        Assert.InRange(play.Host.World.Time.Now - first, 3 - 1e-3, 3 + 0.02);
        // The first step has switched the beacon off, so it must be on again for the second step
        // to be seen.
        beacon.SetActive(true);
        play.Host.RunUntil(() => !beacon.ActiveSelf, 2f, "the second step after the cut-scene");
        Assert.InRange(play.Host.World.Time.Now - second, 3 - 1e-3, 3 + 0.02);
    }

    [Fact]
    public void Leaving_during_a_drop_off_cut_scene_hides_the_prompt_and_the_drop_still_happens()
    {
        using var play = FreePlay.Playing();
        const string drop = "/Missions/Mission3Drop";
        // The drop-off and its passenger are put out by hand, because the pick-up that would come
        // before them is not played here.
        play.Find(drop).SetActive(true);
        play.Find("/Missions/Passenger3").SetActive(true);
        var marker = StandBefore(play, drop);
        Into(play, marker);
        play.Press(Prompt("Mission3Drop") + "/OK");
        // The player is out of sight for the drop-off, so it cannot walk away: another object tagged as it leaves.
        Assert.False(play.Shown(FreePlay.Player));
        var stand = play.Find("/Cars/Hatch");
        stand.Transform.Position = marker;
        // The frames let the contact at the marker register before the object jumps 30 m away, and
        // it is the end of that contact that closes the prompt.
        play.Step(2);
        stand.Transform.Position = marker + new Vector3(30, 0, 0);
        play.Step(2);
        Assert.False(play.Shown(Prompt("Mission3Drop")));
        Assert.True(play.Shown("/Missions/Lvl3Cut2"));
        // Long enough for the rest of the cut-scene. The passenger being gone and the player back
        // show that the step after it ran although the contact had ended.
        play.Run(3f);
        Assert.False(play.Shown("/Missions/Passenger3"));
        Assert.True(play.Shown(FreePlay.Player));
    }

    [Fact]
    public void A_paused_game_holds_the_cut_scene_and_the_frozen_player_until_Resume()
    {
        using var play = FreePlay.Playing();
        Into(play, StandBefore(play, Pick2));
        play.Press(Prompt("Mission2Pick") + "/OK");
        play.Press(FreePlay.PauseButton);
        // More than three times the 3 s this cut-scene lasts, so one that ignored the pause would
        // be over. After Resume the same 3 s are enough to finish it.
        play.Run(10f);
        Assert.True(play.Shown("/Missions/Lvl2Cut1"));
        Assert.True(play.Get<Rigidbody>(FreePlay.Player).IsKinematic);
        play.Press(FreePlay.Paused + "/Resume");
        play.Run(3f);
        Assert.False(play.Shown("/Missions/Lvl2Cut1"));
        Assert.False(play.Get<Rigidbody>(FreePlay.Player).IsKinematic);
    }

    [Fact]
    public void A_pick_up_brings_back_a_player_hidden_by_something_else()
    {
        using var play = FreePlay.Playing();
        Into(play, StandBefore(play, Pick2));
        play.Press(Prompt("Mission2Pick") + "/OK");
        Assert.True(play.Shown(FreePlay.Player));
        // Hidden in the middle of the cut-scene, which itself leaves the player shown, so only the
        // step at its end can bring the player back.
        play.Game.player.SetActive(false);
        play.Run(3f);
        Assert.True(play.Shown(FreePlay.Player));
    }
}
