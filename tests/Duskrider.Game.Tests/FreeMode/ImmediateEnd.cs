using static Duskrider.Game.Tests.FreeMode.MissionRun;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>What an end marker without a cut-scene leaves behind, and that it ends its mission again at every visit.</summary>
internal static class ImmediateEnd
{
    /// <summary>
    /// Just after the end marker's OK: the groups as the end left them, the done badge up, the marker's beacon
    /// gone, and the prompt still showing its text without OK. Then the player steps out (the prompt goes) and
    /// back in: the prompt and its OK come back, and OK switches the same again.
    /// </summary>
    public static void Ended(FreePlay play, int mission, string text, string groups, (float X, float Z) outside, (float X, float Z) inside)
    {
        var marker = $"Mission{mission}Drop";
        Assert.Equal(groups, GroupsOn(play));
        Assert.True(play.Shown($"/Missions/Mission{mission}Done"));
        Assert.False(play.Shown($"/Missions/{marker}/Beacon"));
        Assert.True(play.Shown(Prompt(marker)));
        Assert.Equal(text, Text(play, marker));
        Assert.False(play.Shown(Prompt(marker) + "/OK"));
        play.Run(2f);
        Assert.True(play.Shown(Prompt(marker)));

        play.Walk(outside);
        Assert.False(play.Shown(Prompt(marker)));
        play.Walk(inside);
        Assert.True(play.Shown(Prompt(marker) + "/OK"));
        Read(play, marker, text);
        Assert.Equal(groups, GroupsOn(play));
        Assert.False(play.Shown(Prompt(marker) + "/OK"));
        Assert.True(play.Shown(Prompt(marker)));
    }
}
