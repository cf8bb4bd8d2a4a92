using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>The markers' two tables, row by row on the real scene: what each step does to the mission groups, and the one-time flag.</summary>
public sealed class MarkerTableTests
{
    private const string Groups = "/Missions/Groups/Group";

    public static readonly TheoryData<string, string, string> GroupRows = new()
    {
        // marker, moment, entries 0 to 8
        { "Mission1Pick", "after", "on off off off off - - - -" },
        { "Mission1Drop", "after", "off on on on on - - - -" },
        { "Mission6Pick", "after", "on - off off off off off - off" },
        { "Mission6Drop", "after", "off - on on on on on - on" },
        { "Mission7Pick", "after", "off - off off off off off - off" },
        { "Mission8Pick", "after", "off - on off off off off - off" },
        { "Mission8Drop", "after", "on - off on on on on - on" },
        { "Mission9Pick", "after", "off - off on off off off - off" },
        { "Mission9Drop", "ok", "on - on off on on on - on" },
        { "Mission10Pick", "after", "off - off off on off off - off" },
        { "Mission10Drop", "ok", "on - on on off on on - on" },
        { "Mission11Pick", "after", "off - off off off on off - off" },
        { "Mission11Drop", "ok", "on - on on on off on - on" },
        { "Mission12Pick", "after", "off - off off off off on - off" },
        { "Mission12Drop", "ok", "on - on on on on off - on" },
        { "Mission13Pick", "after", "off off off off off off off on off" },
        { "Mission13Drop", "ok", "on on on on on on on off on" },
        { "Mission14Pick", "entry", "off - off off off off off - on" },
        { "Mission14Drop", "after", "on - on on on on on - off" },
    };

    [Theory]
    [MemberData(nameof(GroupRows))]
    public void Each_marker_step_switches_the_mission_groups_by_its_row_and_leaves_the_rest(string marker, string moment, string row)
    {
        var wanted = row.Split(' ');
        foreach (var before in new[] { true, false })
        {
            using var play = FreePlay.Playing();
            var groups = Enumerable.Range(0, 9).Select(i => play.Find(Groups + i)).ToList();
            var target = Marker(play, marker);
            foreach (var group in groups)
                group.SetActive(before);
            // The marker itself may stand in a group: a contact needs it shown, with its group.
            if (moment == "entry")
            {
                for (var o = target.Owner; o is not null; o = o.Parent)
                    o.SetActive(true);
            }
            Run(play, target, moment);
            var seen = groups.Select(g => g.ActiveSelf).ToList();
            for (var i = 0; i < 9; i++)
                Assert.True(seen[i] == (wanted[i] == "-" ? before : wanted[i] == "on"), $"{marker} {moment}, groups all {(before ? "on" : "off")} before: entry {i} is {(seen[i] ? "on" : "off")}, the row says {wanted[i]}");
        }
    }

    public static readonly TheoryData<string, bool, string> Flags = new()
    {
        // marker, contact tests the flag, what sets it
        { "Mission1Pick", true, "ok" }, { "Mission1Drop", true, "ok" },
        { "Mission6Pick", true, "ok" }, { "Mission6Drop", true, "ok" }, { "Mission7Pick", true, "ok" },
        { "Mission8Pick", true, "ok" }, { "Mission8Drop", true, "ok" },
        { "Mission13Pick", true, "ok" }, { "Mission13Drop", true, "ok" }, { "Mission14Drop", true, "ok" },
        { "Mission9Pick", true, "after" }, { "Mission10Pick", true, "after" }, { "Mission11Pick", true, "after" },
        { "Mission12Pick", true, "after" }, { "Mission14Pick", true, "after" },
        { "Mission7Drop", true, "nothing" },
        { "Mission9Drop", false, "nothing" }, { "Mission11Drop", false, "nothing" }, { "Mission12Drop", false, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void The_one_time_flag_is_tested_and_set_where_the_table_says(string marker, bool tested, string setBy)
    {
        using (var raised = FreePlay.Playing())
        {
            var first = Marker(raised, marker);
            // Raised beforehand, it stops the contact where it is tested.
            first.GetType().GetField("hasShownInstructions")!.SetValue(first, true);
            Touch(raised, first);
            Assert.Equal(!tested, Answered(raised, first));
        }

        using var play = FreePlay.Playing();
        var target = Marker(play, marker);
        var flag = target.GetType().GetField("hasShownInstructions")!;
        Touch(play, target);
        if (setBy == "ok")
            target.GetType().GetMethod("ok")!.Invoke(target, null);
        if (setBy != "nothing")
            play.Run(7f);
        Assert.Equal(setBy != "nothing", (bool)flag.GetValue(target)!);
    }

    /// <summary>The marker, shown with its group (unit-level: the play-throughs show it the way a player does).</summary>
    private static MissionMarker Marker(FreePlay play, string name)
    {
        var found = play.Host.World.ComponentsOf<MissionMarker>().Single(m => m.GetType().Name == name);
        for (var o = found.Owner; o is not null; o = o.Parent)
            o.SetActive(true);
        play.Step();
        return found;
    }

    private static void Run(FreePlay play, MissionMarker marker, string moment)
    {
        switch (moment)
        {
            case "entry":
                Touch(play, marker);
                break;
            case "ok":
                marker.GetType().GetMethod("ok")!.Invoke(marker, null);
                break;
            default:
                // The step after the cut-scene is what the marker's own wait runs at its end.
                var wait = (IEnumerator<Wait>)marker.GetType().GetMethod("wait")!.Invoke(marker, null)!;
                while (wait.MoveNext()) { }
                break;
        }
    }

    /// <summary>Stands the walker in the marker's volume for a couple of frames (unit-level placing).</summary>
    private static void Touch(FreePlay play, MissionMarker marker)
    {
        play.Host.Place(FreePlay.Player, marker.Transform.Position + new Vector3(1f, 0f, 0f));
        play.Step(3);
    }

    /// <summary>What a contact that got through the filter shows: the prompt, a cut-scene, or the task-done panel.</summary>
    private static bool Answered(FreePlay play, MissionMarker marker) =>
        marker.InstructionPanel.ActiveSelf || play.Shown(FreePlay.TaskDone) || play.Get<Platform.Physics.Rigidbody>(FreePlay.Player).IsKinematic;
}
